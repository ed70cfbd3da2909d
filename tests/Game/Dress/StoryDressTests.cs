/*
 * Plays the story's dress choice on the UIDress page and reads back its panels, stars, screen
 * rectangles and callback. Open puts dresses in the package, builds the page with the evaluators
 * it asks for, and waits until it stands; Card then finds a dress to tap. OnSelectCompleted
 * confirms the tapped dress, and once IsCanClick turns true, OnContinueClicked or a tap on her
 * hands its id to onDressSelectListener. The layout tests repeat this at several display sizes and
 * put Display.DesignSize back in a finally block.
 */
using Kestal.Dress;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class StoryDressTests : InterfaceStage
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the player starts over every time and dresses
    /// added by one test do not pile up in the next.
    /// </summary>
    public StoryDressTests() => UserInfoManager.Instance.StartOver();

    [Fact]
    public void OnlyThePlainDressesAreListedByStyle()
    {
        // Four dresses go in and three titles come out: 1501 gets no panel here. The ids are given
        // out of order, so the order of the titles is the page's own.
        var page = Open([], (1501, 1), (3320, 1), (1110, 1), (3460, 1));

        Assert.Equal([DressManager.NameOfStyle(DressStyle.Vivid), DressManager.NameOfStyle(DressStyle.Grace), DressManager.NameOfStyle(DressStyle.Sex)],
            page.Categories.Select(category => category.lbCategory.Content));
        Assert.All(page.Categories.SelectMany(category => category.ShownItems), card => Assert.True(card.SceneObject.IsActiveInScene));
    }

    [Fact]
    public void TheMirrorShowsHerInTheDressSheTriesOn()
    {
        var page = Open([], (3320, 1), (1110, 1));

        // The card's handler is called directly, without a pointer, and the short run gives the
        // figure and its reflection frames in which to follow.
        Card(page, 3320).OnClicked();
        TestGame.RunFor(0.1f);

        // A SecondAtlas that is not null shows that she has put a dress on; the reflection is
        // compared after that, so it is checked with the dress and not with her bare figure.
        Assert.NotNull(page.roleMe.npc.graphic.SecondAtlas);
        Reflection.AssertShows(page.roleMe);
    }

    [Fact]
    public void ThePanelsAskTheStarsTheDressLightsThemAndConfirmingLeadsToContinue()
    {
        // One colour evaluator, pink at level 3, is the whole demand; 4330 is the dress expected
        // to meet it and 1110 serves as the other choice.
        var pink = new ColorEvaluate(new DressAttr(DressAttrType.Color, 3), DressColor.Pink);
        var page = Open([pink], (4330, 1), (1110, 1));
        // Nullable, so that null means the listener has not been called yet.
        int? chosen = null;
        page.onDressSelectListener = cid => chosen = cid;

        // Level 3 shows three stars, and none is lit while no dress is tapped, hence (3, 0).
        Assert.Equal((3, 0), Stars(page.colorStars));
        // No attribute is asked for, so that panel is hidden and the colour panel stands at the
        // local origin.
        Assert.False(page.rootScoreAttr.SceneObject.IsActive);
        Assert.Equal(Vector3.Zero, page.rootScoreColor.LocalPosition);
        // Confirming with nothing selected must be ignored, so IsSelectCompleted stays false.
        page.OnSelectCompleted();
        Assert.False(page.IsSelectCompleted);

        Card(page, 4330).OnClicked();
        // The tap alone lights the stars, from (3, 0) to (3, 3), and fills the match degree; no
        // confirming is needed for that.
        Assert.Equal(((3, 3), "100%"), (Stars(page.colorStars), page.lbMatchDegree.Content));
        // Continuing before the choice is confirmed must not reach the listener.
        page.OnContinueClicked();
        Assert.Null(chosen);

        page.OnSelectCompleted();
        // Once confirmed, the choice is locked: tapping 1110 leaves 4330 selected.
        Card(page, 1110).OnClicked();
        Assert.Equal(4330, page.Selected?.GetCid());
        // Confirming does not open the way at once; IsCanClick turns true later, and only then is
        // continuing expected to work. The second run afterwards leaves time for the listener to
        // be called.
        TestGame.RunUntil(() => page.IsCanClick);
        page.OnContinueClicked();
        TestGame.RunFor(1);

        Assert.Equal(4330, chosen);
    }

    [Fact]
    public void OnceConfirmedSheStandsInFrontOfTheDimmedRoomAndATapOnHerContinues()
    {
        var page = Open([], (1110, 1));
        int? chosen = null;
        page.onDressSelectListener = cid => chosen = cid;
        Card(page, 1110).OnClicked();
        page.OnSelectCompleted();
        TestGame.RunUntil(() => page.IsCanClick);

        var painted = page.SceneObject.GetComponentsInChildren<Graphic>();
        // The position in this list stands for the paint order: a part with a higher index than
        // the dimming image is painted after it and so lies in front.
        var wash = painted.IndexOf(page.imgBlack.SceneObject.RequireComponent<Image>());
        Assert.All(page.rootDressLeft.SceneObject.GetComponentsInChildren<Graphic>(), part => Assert.True(painted.IndexOf(part) > wash));

        // A pointer tap at the centre of her head point, in place of a call to OnContinueClicked,
        // so whatever lies under that spot has to lead on to the listener.
        Pointer.Click(page.roleMe.npc.headPoint!.Box.ScreenRect().Center);
        TestGame.RunFor(1);
        Assert.Equal(1110, chosen);
    }

    [Fact]
    public void WithNothingAskedAnyDressMatchesFullyAndThePlayerCanContinue()
    {
        var page = Open([], (1110, 1));

        Card(page, 1110).OnClicked();
        // With an empty list of evaluators the degree must read 100%, not 0%, as there is nothing
        // the dress could miss.
        Assert.Equal("100%", page.lbMatchDegree.Content);
        page.OnSelectCompleted();
        // A fixed second instead of a wait on IsCanClick, so the test also sets a limit on how
        // long confirming may take.
        TestGame.RunFor(1);

        Assert.True(page.IsCanClick);
    }

    /// <summary>The screen shapes of a 4:3 window, the design's own, and a wide one.</summary>
    public static TheoryData<int, int> Shapes => new() { { 1136, 852 }, { 1136, 640 }, { 1517, 640 } };

    /// <summary>
    /// Runs once for each shape; width over height is about 1.33 for 1136 x 852, 1.78 for 1136 x
    /// 640 and 2.37 for 1517 x 640.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheMatchDegreeStaysClearOfTheAskedPanelsBeforeAndAfterConfirmingAndTheConfirmButtonLeaves(int width, int height) =>
        AtShape(new Vector2(width, height), () =>
        {
            var page = OpenAskingPinkAndGraceInADress();
            AssertClear("before confirming");

            page.OnSelectCompleted();
            TestGame.RunUntil(() => page.IsCanClick);
            // IsCanClick is not taken as the end of all movement; the page settles as well before
            // its rectangles are read.
            Settle();
            AssertClear("after confirming");
            // The bar is judged by the alpha of its CanvasGroup, so it may still be active; the
            // tolerance leaves room for the tail of a fade.
            Assert.Equal(0, page.aeDressBar.SceneObject.GetComponent<CanvasGroup>()!.Alpha, tolerance: 0.01f);

            // She steps to the middle with her mirror behind her, and the panels go along, off the mirror's glass.
            var mirror = Mirror(page);
            // The mirror was measured after the page settled, so the panels are held against the
            // place she has moved to.
            foreach (var panel in new[] { page.rootScoreColor, page.rootScoreAttr, page.rootMatchDegree })
                Assert.False(panel.Box.ScreenRect().Overlaps(mirror), $"after confirming, {panel.SceneObject.Name} {panel.Box.ScreenRect()} lies on the mirror {mirror}");

            // The gain's crown rises beside the panels that earned it, not over their edges.
            var crown = World.Current.FindComponent<AttrAddEffect>()!.icon.Transform.Box.ScreenRect();
            foreach (var panel in new[] { page.rootScoreColor, page.rootScoreAttr })
                Assert.False(crown.Overlaps(panel.Box.ScreenRect()), $"the gain's crown {crown} lies on {panel.SceneObject.Name} {panel.Box.ScreenRect()}");

            // Reads the rectangles afresh on each call, so the same check serves the layout before
            // and after confirming; the argument only tells the two apart in the failure message.
            void AssertClear(string when)
            {
                var match = page.rootMatchDegree.Box.ScreenRect();
                foreach (var panel in new[] { page.rootScoreColor, page.rootScoreAttr })
                    Assert.False(match.Overlaps(panel.Box.ScreenRect()), $"{when}, the match degree {match} runs into {panel.Box.ScreenRect()}");
            }
        });

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheAskedPanelsStandBetweenHerMirrorAndTheDressesOnEveryScreenShape(int width, int height) =>
        AtShape(new Vector2(width, height), () =>
        {
            var page = OpenAskingPinkAndGraceInADress();
            // Both neighbours are measured once, after the page has settled and before anything is
            // confirmed; each panel must keep off both.
            var (mirror, dresses) = (Mirror(page), page.rootDressRight.Box.ScreenRect());
            foreach (var part in new[] { page.rootScoreColor, page.rootScoreAttr, page.rootMatchDegree })
            {
                var area = part.Box.ScreenRect();
                Assert.False(area.Overlaps(mirror), $"at {width} x {height} {part.SceneObject.Name} {area} lies on the mirror {mirror}");
                Assert.False(area.Overlaps(dresses), $"at {width} x {height} {part.SceneObject.Name} {area} lies on the dresses {dresses}");
            }
        });

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheHatStandStandsWholeOnScreenClearOfTheMirrorAndTheDressesAndGoesWithTheRoomOnceConfirmed(int width, int height) =>
        AtShape(new Vector2(width, height), () =>
        {
            var page = OpenAskingPinkAndGraceInADress();
            var (stand, screen) = (page.hatStand.Transform.Box.ScreenRect(), page.Transform.Box.ScreenRect());
            var (mirror, dresses) = (Mirror(page), page.rootDressRight.Box.ScreenRect());
            // Max is pulled in by one pixel so that a stand ending exactly on the screen's edge
            // still counts as inside: on a screen 1136 wide starting at 0, an XMax of 1136 is
            // tested as 1135.
            Assert.True(screen.Contains(stand.Min) && screen.Contains(stand.Max - Vector2.One), $"at {width} x {height} the stand {stand} leaves the screen {screen}");
            Assert.False(stand.Overlaps(mirror), $"at {width} x {height} the stand {stand} lies on the mirror {mirror}");
            Assert.False(stand.Overlaps(dresses), $"at {width} x {height} the stand {stand} lies on the dresses {dresses}");

            page.OnSelectCompleted();
            TestGame.RunUntil(() => page.IsCanClick);
            Settle();
            // The stand goes by fading its CanvasGroup, like the dress bar, so alpha is read and
            // not the active flag.
            Assert.Equal(0, page.hatStand.SceneObject.GetComponent<CanvasGroup>()!.Alpha, tolerance: 0.01f);
        });

    /// <summary>
    /// A wider screen shares its extra width out between her, the panels and the dresses rather than leaving it all as one bare
    /// wall. Once confirmed, the asked-for panels come as near her as on the design's width, not left out where the dresses
    /// stood; she and they keep the design's distance from the right edge, so that the extra width opens at the left, where
    /// the room's rack widens with the screen; and the continue prompt runs beside her rug.
    /// </summary>
    [Fact]
    public void OnAWideScreenTheRoomSpreadsAndOnceConfirmedThePanelsStandBesideHerOffTheRackAndThePromptBesideHerRug()
    {
        // Each list gets one entry per pass: index 0 is the design's width and index 1 twice that
        // width. The comparisons come after the loop because they need both.
        var gaps = new List<float>();
        var walls = new List<(float BeforePanels, float AfterPanels)>();
        var sides = new List<(float Left, float Right)>();
        foreach (var width in new[] { Display.DesignSize.X, Display.DesignSize.X * 2 })
        {
            World.Current.ResizeDisplay(Display.DesignSize with { X = width });
            try
            {
                var pink = new ColorEvaluate(new DressAttr(DressAttrType.Color, 3), DressColor.Pink);
                var page = Open([pink], (4330, 1));
                Card(page, 4330).OnClicked();
                Settle();
                var (mirror, panel, dresses) = (Mirror(page), page.rootScoreColor.Box.ScreenRect(), page.rootDressRight.Box.ScreenRect());
                // The bare wall on either side of the colour panel: from the mirror's right edge
                // to the panel, and from the panel to the dresses. Both are turned into design
                // pixels, as raw screen lengths of two displays could not be compared.
                walls.Add((Design(page, panel.X - mirror.XMax), Design(page, dresses.X - panel.XMax)));
                page.OnSelectCompleted();
                TestGame.RunUntil(() => page.IsCanClick);
                TestGame.RunFor(1);

                var (screen, rug) = (page.Transform.Box.ScreenRect(), page.rug.Box.ScreenRect());
                var band = World.Current.FindComponent<UIContinue>()!.aeBg.Transform.Box.ScreenRect();
                Assert.False(band.Overlaps(rug), $"at {width} wide the prompt {band} runs across her rug {rug}");
                // Centre of the colour panel minus centre of her rug, scaled to design pixels in
                // the same way as Design does it.
                gaps.Add((page.rootScoreColor.Box.ScreenRect().Center.X - rug.Center.X) * page.Transform.Box.Size.X / screen.Width);
                // Left is the room between the screen's left edge and her rug; Right is the room
                // between the prompt's right end and the screen's right edge.
                sides.Add((Design(page, rug.X - screen.X), Design(page, screen.XMax - band.XMax)));
                // The page goes before the next width opens another one, so the two passes do not
                // have two dressing rooms standing at once.
                page.SceneObject.DestroyNow();
            }
            finally
            {
                World.Current.ResizeDisplay(Display.DesignSize);
            }
        }

        Assert.True(walls[1].BeforePanels > walls[0].BeforePanels, $"the wall left of the panels did not widen: {walls[0]} then {walls[1]}");
        Assert.True(walls[1].AfterPanels > walls[0].AfterPanels, $"the wall right of the panels did not widen: {walls[0]} then {walls[1]}");
        // The panels stay equally near her at both widths, to within one design pixel.
        Assert.Equal(gaps[0], gaps[1], tolerance: 1);
        Assert.Equal(sides[0].Right, sides[1].Right, tolerance: 1);
        // The second display is wider by exactly one design width, and all of it must open on the
        // left: a rug 300 from the left edge at first would stand at 300 + DesignSize.X.
        Assert.Equal(sides[0].Left + Display.DesignSize.X, sides[1].Left, tolerance: 1);
    }

    /// <summary>
    /// Runs a layout test at another display size. The size is put back even when an assertion
    /// throws, so a failure does not leave an odd shape to later tests. The body must finish before
    /// it returns, since the reset follows at once.
    /// </summary>
    private static void AtShape(Vector2 size, Action test)
    {
        World.Current.ResizeDisplay(size);
        try
        {
            test();
        }
        finally
        {
            World.Current.ResizeDisplay(Display.DesignSize);
        }
    }

    /// <summary>A dressing room that asks for pink and grace at level 3, with a dress tapped on.</summary>
    private UIDress OpenAskingPinkAndGraceInADress()
    {
        // Both kinds of evaluator are asked for so that the colour panel and the attribute panel
        // both stand on screen; with colour alone the attribute panel would be hidden.
        var pink = new ColorEvaluate(new DressAttr(DressAttrType.Color, 3), DressColor.Pink);
        var grace = new AttrEvaluate(new DressAttr(DressAttrType.Attr, 3), DressStyle.Grace);
        var page = Open([pink, grace], (4330, 1));
        Card(page, 4330).OnClicked();
        Settle();
        return page;
    }

    /// <summary>
    /// Measures the frame inside the mirror, found by its path in the scene, so renaming either
    /// object breaks the layout tests.
    /// </summary>
    private static Rect Mirror(UIDress page) => page.rootDressLeft.SceneObject.Find("Mirror/Frame")!.Transform.Box.ScreenRect();

    /// <summary>A length on the screen in the design's pixels.</summary>
    private static float Design(UIDress page, float screenLength) =>
        screenLength * page.Transform.Box.Size.X / page.Transform.Box.ScreenRect().Width;

    /// <summary>
    /// Counts active stars, then those of them in the lit colour. A hidden star is left out of
    /// both, so level 3 gives (3, 0) before a dress is tapped and (3, 3) once it matches.
    /// </summary>
    private static (int Shown, int Lit) Stars(Image[] stars) =>
        (stars.Count(star => star.SceneObject.IsActive), stars.Count(star => star.SceneObject.IsActive && star.Color == DressManager.LevelStarColorLight));

    /// <summary>
    /// Single throws when the id has no card or more than one, so each lookup also checks that a
    /// dress is listed once, however many copies are owned.
    /// </summary>
    private static ClothItem Card(UIDress page, int cid) =>
        page.Categories.SelectMany(category => category.ShownItems).Single(card => card.GetCid() == cid);

    private static UIDress Open(List<BaseDressEvaluate> axes, params (int Cid, int Count)[] dresses)
    {
        // The package is filled before the page is initialised, so the dresses are there when it
        // builds its list.
        foreach (var (cid, count) in dresses)
            UserDataWriter.package_add(cid, count);
        HomeWorld.GetOrCreate().Init();
        var page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        page.Init(null, axes);
        page.Show();
        // Waits for the book to rest and the dress side to appear, then runs one more second so
        // that tests do not begin in the middle of the entrance.
        TestGame.RunUntil(() => BookManager.Instance.IsIdle && page.rootDressRight.SceneObject.IsActive);
        TestGame.RunFor(1);
        return page;
    }
}
