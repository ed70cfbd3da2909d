/*
 * Tests the book of characters: turning its pages, revealing people newly met, the layout of
 * portraits and name plates, and the panel that opens on a character. Most tests set up relations
 * first and then call Open, because the reveal depends on the new marks found when the page
 * appears. Open returns once the first turn is over but with the reveal still under way, so tests
 * can look at both its middle and its end. Page turns and reveals take game time, which the tests
 * drive through TestGame. The panel and its tips are also built alone, without the book.
 */
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class ProfilesTests : InterfaceStage
{
    /// <summary>
    /// Scene ids and character ids are separate sets, so 3001 is this page and also the waitress.
    /// </summary>
    private const int Suitors = 3001;
    private const int Town = 3002;
    private const int Luke = 2001;
    private const int Waitress = 3001;
    private const int Teacher = 1003;

    /// <summary>The part of a portrait's rectangle that its rounded, empty corners leave to a neighbour.</summary>
    private const float CornerShare = 0.08f;

    public ProfilesTests() => UserInfoManager.Instance.StartOver();

    private static ProfilesSceneManager Flips => ProfilesSceneManager.Instance;

    private static BookManager Book => BookManager.Instance;

    [Fact]
    public void TheBookOpensOnTheFirstPageAndRevealsACharacterMetSinceTheLastVisitOverASecond()
    {
        // Both must be met before the book opens. They stand on different pages, so one visit
        // should clear the first mark and leave the second.
        UserDataWriter.relation_update(Luke, RelationProgress.Recognize);
        UserDataWriter.relation_update(Waitress, RelationProgress.Recognize);
        var page = Open();
        var tabs = page.Tabs.Values.ToList();
        Assert.Equal([Suitors, Town], page.Scenes.Select(scene => scene.id));
        // The bar grows by 88 for each tab, which makes 272 for two.
        Assert.Equal(96 + 2 * 88, page.btnBarBg.Box.ExtraSize.X);
        // The first page is the one on show, so its tab needs no token; the second still has
        // someone new waiting.
        Assert.Equal((false, true), (tabs[0].IsTokenDisplay, tabs[1].IsTokenDisplay));

        var luke = Character(Suitors, Luke);
        Assert.Equal(Suitors, Book.sceneState.CurrScene.id);
        // The reveal has begun but not ended here, as Open ticks just three times after the turn.
        Assert.InRange(luke.Shown, 0.01f, 0.99f);
        TestGame.RunFor(1.1f);

        Assert.Equal((1f, 0, false), (luke.Shown, UserDataReader.relation_get(Luke)!.newMark, Scene(Suitors).NewMark));
        // A character never met stays at 0 however long the page is open.
        Assert.Equal(0f, Character(Suitors, 2002).Shown);
        Assert.Equal(1, UserDataReader.relation_get(Waitress)!.newMark);
    }

    [Fact]
    public void SomeoneNotMetStandsAsAFigureOnThePlateUntilTheRevealBringsThePortraitInstead()
    {
        const int met = 2004;
        UserDataWriter.relation_update(met, RelationProgress.Recognize);
        Open();
        var (stranger, suitor) = (Character(Suitors, 2003), Character(Suitors, met));
        Assert.Equal((true, false), Seen(stranger));
        // The portrait takes the figure's place as soon as the reveal starts, before it is
        // complete.
        Assert.Equal((false, true), Seen(suitor));

        var portrait = ((SpriteRenderer)stranger.cutOut!).Bounds;
        var figure = stranger.unmet!;
        var plate = stranger.nameLabel!.Transform.Parent!.LocalPosition;
        // The figure is centred on the portrait it stands for but set at the plate's height, so
        // that it stands on the plate.
        Assert.Equal((portrait.Center.X, plate.Y), (figure.Transform.LocalPosition.X, figure.Transform.LocalPosition.Y));
        // The figure must be no larger than the portrait, to stay in its room, and at least half
        // as tall.
        Assert.InRange(figure.Size!.Value.Y, portrait.Height / 2, portrait.Height);
        Assert.InRange(figure.Size.Value.X, 0, portrait.Width);

        static (bool Figure, bool Portrait) Seen(ProfilesCharacter character) =>
            (character.unmet!.SceneObject.IsActiveInScene, character.cutOut!.Enabled);
    }

    [Fact]
    public void APlateAtEachFootNamesTheCharacterOnceRevealedAndIsPaintedOverItButUnderTheRowInFront()
    {
        // A suitor that no other test reveals, since a character revealed once reveals at once after.
        const int met = 2005;
        UserDataWriter.relation_update(met, RelationProgress.Recognize);
        Open();
        var suitor = Character(Suitors, met);
        var unknown = LangUtil.Get(ProfilesCharacter.UnknownName);
        Assert.InRange(suitor.Shown, 0.01f, 0.99f);
        // The name is held back while the reveal runs, even though the player's record already
        // knows the character.
        Assert.Equal(unknown, suitor.nameLabel!.Text);
        TestGame.RunFor(1.1f);
        Assert.Equal(DataManager.Instance.dataNpcs.Get(met)!.Name_i18n, suitor.nameLabel.Text);
        Assert.Equal(unknown, Character(Suitors, 2002).nameLabel!.Text);

        // The greatest depth comes first, so pairing the list with itself shifted by one sets each
        // row against the one just in front of it.
        var rows = Scene(Suitors).characters.Values.OrderByDescending(character => character.Transform.LocalPosition.Z).ToList();
        foreach (var (behind, front) in rows.Zip(rows.Skip(1)))
        {
            var (portrait, plate) = (behind.cutOut!.SortingOrder, behind.nameLabel!.Transform.Parent!.SceneObject.RequireComponent<SpriteRenderer>());
            // InRange includes its ends, so the offsets of 1 make the order strict: portrait,
            // plate, label, next portrait. With a portrait at 10 and the next at 13, the plate has
            // to be 11 and the label 12.
            Assert.InRange(plate.SortingOrder, portrait + 1, front.cutOut!.SortingOrder - 1);
            Assert.InRange(behind.nameLabel.SortingOrder, plate.SortingOrder + 1, front.cutOut.SortingOrder - 1);
        }
    }

    /// <summary>A portrait is a bust: the plate it stands on hides the cut at its foot and leaves the shoulders above it.</summary>
    [Theory]
    [InlineData(Suitors)]
    [InlineData(Town)]
    public void EachPlateHidesOnlyTheFootOfItsPortrait(int sceneId)
    {
        foreach (var character in OpenOn(sceneId).characters.Values)
        {
            var portrait = ((SpriteRenderer)character.cutOut!).Bounds;
            var plate = character.nameLabel!.Transform.Parent!;
            // The sprite's bounds leave out the plate's own scale, so the height is multiplied by
            // it before it is compared with the portrait.
            var face = plate.SceneObject.RequireComponent<SpriteRenderer>().Bounds.Height * plate.LocalScale.Y;
            Assert.Equal(portrait.Center.X, plate.LocalPosition.X);
            Assert.True(plate.LocalPosition.Y < portrait.Y, $"{character.NPCID}'s plate stands above the portrait's foot");
            // Measures how far the plate's top rises above the portrait's lower edge. For a
            // portrait 10 high it must cover between 0.2 and 1.5.
            Assert.InRange(plate.LocalPosition.Y + face - portrait.Y, portrait.Height * 0.02f, portrait.Height * 0.15f);
        }
    }

    [Fact]
    public void ATabOrADragTurnsThePageOnlyWhenTheBookTakesIt()
    {
        var page = Open();
        // Asking for the page already open starts no turn.
        page.OnPageSwitchBtnClicked(0);
        Assert.False(Flips.IsFlipping);

        page.OnPageSwitchBtnClicked(1);
        Assert.True(Flips.IsFlipping);
        // A request during a turn is dropped, and the index keeps the target of the turn in
        // progress.
        page.OnPageSwitchBtnClicked(0);
        Assert.Equal(1, page.CurrentPageIndex);
        TestGame.RunUntil(() => !Flips.IsFlipping);
        Assert.Equal(Town, Book.sceneState.CurrScene.id);
        Assert.Equal(page.Scenes[1].Name_i18n, page.pageTitle!.Content);

        // The last page is open, so a drag towards the next one has nowhere to go.
        Drag(FlipDir.Right);
        Assert.False(Flips.IsFlipping);
        Drag(FlipDir.Left);
        TestGame.RunUntil(() => !Flips.IsFlipping);
        Assert.Equal((0, Suitors), (page.CurrentPageIndex, Book.sceneState.CurrScene.id));
        Assert.Equal(page.Scenes[0].Name_i18n, page.pageTitle.Content);
    }

    [Fact]
    public void BackDuringATurnKeepsTheButtonsAndBackWhenStillGoesHome()
    {
        var page = Open();
        page.OnPageSwitchBtnClicked(1);
        // While a page turns, Back is ignored; the icons still showing is the sign that leaving
        // has not begun.
        page.OnBackBtnClicked();
        Assert.True(page.IsIconShowing);
        TestGame.RunUntil(() => !Flips.IsFlipping);

        page.OnBackBtnClicked();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));
        // Leaving must also put the book back to its home scene and not stay on the page last
        // read.
        Assert.Equal(PageIds.Home, Book.sceneState.CurrScene.id);
    }

    [Fact]
    public void AnUnknownCharacterOnlySaysSoAndAKnownOneOpensItsPanel()
    {
        UserDataWriter.relation_update(Teacher, RelationProgress.Recognize);
        var page = Open();
        page.OnPageSwitchBtnClicked(1);
        TestGame.RunUntil(() => !Flips.IsFlipping);

        // The waitress was not met in this test, so her click must open no panel.
        Character(Town, Waitress).OnClick();
        Assert.Null(page.Info);
        Character(Town, Teacher).OnClick();
        Assert.Equal((Teacher, false), (page.Info?.CurrentNpcId, page.IsIconShowing));
        // The page's characters are hidden while the panel is up, and come back when it hides.
        Assert.All(Scene(Town).characters.Values, character => Assert.False(character.SceneObject.IsActiveInScene, character.SceneObject.Name));

        page.Info!.Hide();
        Assert.True(page.IsIconShowing);
        Assert.All(Scene(Town).characters.Values, character => Assert.True(character.SceneObject.IsActiveInScene, character.SceneObject.Name));

        // The teacher was tapped while the page revealed her: the reveal, cut short, goes on once the characters are back.
        TestGame.RunFor(1.1f);
        Assert.Equal((1f, 0f, 0), (Character(Town, Teacher).Shown, Character(Town, Waitress).Shown, UserDataReader.relation_get(Teacher)!.newMark));
    }

    [Theory]
    [InlineData(Luke, true, false, "7")]
    [InlineData(Waitress, false, false, "Lv. 5")]
    [InlineData(Teacher, false, true, "")]
    public void ThePanelShowsFavourForASuitorTheLevelOfASocialOneAndADescriptionOfTheOthers(
        int npc, bool favourBadge, bool simple, string badge)
    {
        UserDataWriter.relation_update(npc, RelationProgress.Recognize);
        // The same 7 points show as a plain 7 for the suitor but as level 5 for the waitress.
        UserDataWriter.relation_add_favor(npc, 7);
        var info = AssetsUtil.Get<UICharacterInfo>(ProfilesPage.InfoPath, UIManager.Instance.Group[UILayerNames.Default].Transform);

        info.Show(npc);

        Assert.Equal((favourBadge, simple, !simple), (info.relationIcon.IsActive, info.infoPageSimple.IsActive, info.infoPageNormal.IsActive));
        // The simple panel is not checked for a badge, so the empty text in the teacher's case is
        // never compared.
        if (!simple)
            Assert.Equal(badge, info.iconText.Content);
        Assert.Equal(simple, info.Content is null);
        // Clips named for events, and the one called common, must stay out of those a tap can
        // choose.
        Assert.DoesNotContain(info.animNames, name => name.Contains("event", StringComparison.Ordinal) || name == "common");
    }

    [Fact]
    public void TwoTapsOnTheFigureNeverPlayTheSameClipTwice()
    {
        var info = AssetsUtil.Get<UICharacterInfo>(ProfilesPage.InfoPath, UIManager.Instance.Group[UILayerNames.Default].Transform);
        UserDataWriter.relation_update(Luke, RelationProgress.Recognize);
        info.Show(Luke);
        // With a single clip a repeat could not be avoided, and the test would have no meaning.
        Assert.True(info.animNames.Count > 1);

        var played = new List<string>();
        // Twelve taps give eleven neighbouring pairs, so a repeat that happens by chance is likely
        // to show.
        for (var i = 0; i < 12; i++)
        {
            info.RandomRigAnim();
            played.Add(info.Figure!.graphic.Player.Current()!.Name);
        }

        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// Read as a share, 42 for three clues fits seven in all with the fraction dropped, since 300 /
    /// 7 is 42.86; 50 fits six.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 50)]
    [InlineData(3, 0, 42)]
    [InlineData(0, 1, 0)]
    public void FamiliarityIsTheShareOfTheCluesThereAreToKnow(int clues, int sex, int familiarity) =>
        Assert.Equal(familiarity, UICharacterInfoNpcTips.FamiliarityOf(clues, sex));

    [Fact]
    public void CluesAreNumberedAndTheirColumnGrowsWithThem()
    {
        var tips = AssetsUtil.Get<UICharacterInfoNpcTips>(UICharacterInfo.TipsPath, UIManager.Instance.Group[UILayerNames.Default].Transform);
        var box = tips.textBox;

        // ToList adds the three labels once. A lazy query would add them again each time it was
        // read.
        var labels = new[] { "a", "b", "c" }.Select(box.AddText).ToList();

        Assert.Equal(["1", "2", "3"], labels.Select(label => label.indexText.Content));
        Assert.Equal(90, labels[0].Transform.Box.ExtraSize.Y);
        var padding = box.verticalGroup.Padding;
        // Three labels have two gaps between them, and the padding counts at both ends.
        Assert.Equal(box.verticalGroup.Spacing * 2 + 90 * 4 + padding.Top + padding.Bottom, box.content.Box.ExtraSize.Y);
    }

    [Fact]
    public void ThePanelCuesMoreCluesOnlyWhileAClueLiesPastItsView()
    {
        var info = AssetsUtil.Get<UICharacterInfo>(ProfilesPage.InfoPath, UIManager.Instance.Group[UILayerNames.Default].Transform);
        UserDataWriter.relation_update(Waitress, RelationProgress.Recognize);
        var keys = DataManager.Instance.dataKeys.datas.Where(key => key.npc_id == Waitress).Select(key => key.id).ToList();
        var cues = new List<(int Clues, float Below, float Above)>();
        // The second round goes over the first two keys again and adds the third, then shows the
        // same panel anew.
        foreach (var clues in new[] { 2, 3 })
        {
            foreach (var key in keys.Take(clues))
                UserDataWriter.relation_add_key(Waitress, key);
            info.Show(Waitress);
            // The cues are compared with exactly 0 and 1, so any fade has to be over first.
            TestGame.RunFor(1.5f);
            var cue = info.Content!.SceneObject.GetComponentInChildren<ScrollCue>()!;
            cues.Add((clues, cue.below.Alpha, cue.above!.Alpha));

            // Zero is the end of the list, where nothing lies below and the upper cue should be
            // lit.
            cue.scroll.NormalizedPosition = Vector2.Zero;
            TestGame.RunFor(0.5f);
            cues.Add((clues, cue.below.Alpha, cue.above.Alpha));
        }

        // With two clues the list still scrolls, as the upper cue lights at its end, yet the lower
        // cue stays dark at the top. It answers to a clue out of sight and not to the mere room to
        // scroll.
        Assert.Equal([(2, 0f, 0f), (2, 0f, 1f), (3, 1f, 0f), (3, 0f, 1f)], cues);
    }

    /// <summary>Strangers stand as blank paper as wide as their portraits, so the pictures' own room is what must not meet.</summary>
    [Theory]
    [InlineData(Suitors)]
    [InlineData(Town)]
    public void NoCharacterOfAPageCoversAnother(int sceneId)
    {
        var pictures = OpenOn(sceneId).characters.Values.Select(character => (character.NPCID, Area: OnScreen(character))).ToList();
        foreach (var (npc, area) in pictures)
        {
            // Taking only higher ids compares each pair once and never a character with itself.
            foreach (var (other, otherArea) in pictures.Where(picture => picture.NPCID > npc))
            {
                // The overlap is clamped at zero, since two negative sides of pictures far apart
                // would multiply to a positive area.
                var shared = Vector2.Max(Vector2.Zero, Vector2.Min(area.Max, otherArea.Max) - Vector2.Max(area.Min, otherArea.Min));
                // Measuring against the smaller picture keeps a large neighbour from hiding a bad
                // overlap. If the smaller area is 100, less than 8 may be shared.
                var smaller = MathF.Min(area.Width * area.Height, otherArea.Width * otherArea.Height);
                Assert.True(shared.X * shared.Y < smaller * CornerShare, $"{npc} at {area} covers {other} at {otherArea}");
            }
        }

        static Rect OnScreen(ProfilesCharacter character)
        {
            var bounds = character.SceneObject.RequireComponent<SpriteRenderer>().Bounds;
            // The corners go from the sprite's own space to the world and then to the screen,
            // because characters stand at different depths and can only be compared as the camera
            // sees them. All four are needed to find the box around them.
            var corners = new[] { bounds.Min, bounds.Max, new Vector2(bounds.X, bounds.YMax), new Vector2(bounds.XMax, bounds.Y) }
                .Select(corner => VirtualCameraManager.Instance.Brain.SceneObject.RequireComponent<Camera>().WorldToScreen(character.Transform.ToWorld(corner.WithZ())).XY()).ToList();
            return Rect.FromCorners(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
        }
    }

    /// <summary>Opens the book and turns to a page of it.</summary>
    private static ProfilesScene OpenOn(int sceneId)
    {
        var page = Open();
        // Open lands on the first page, and asking for the page already open starts no turn, so
        // the click is made only for another one.
        if (Book.sceneState.CurrScene.id != sceneId)
        {
            page.OnPageSwitchBtnClicked(page.Scenes.Select(scene => scene.id).ToList().IndexOf(sceneId));
            TestGame.RunUntil(() => !Flips.IsFlipping);
        }

        return Scene(sceneId);
    }

    private static ProfilesScene Scene(int id) => Book.scenePool.GetOrLoad(id)!.SceneObject.RequireComponent<ProfilesScene>();

    private static ProfilesCharacter Character(int scene, int npc) => Scene(scene).characters[npc];

    /// <summary>A drag to the left asks for the next page.</summary>
    private void Drag(FlipDir dir)
    {
        var start = Display.Size / 2;
        // The pointer moves against the direction named: Right moves it 200 to the left.
        Pointer.Drag(start, start + new Vector2(dir == FlipDir.Right ? -200 : 200, 0));
    }

    private static ProfilesPage Open()
    {
        HomeWorld.GetOrCreate().Init();
        Pages.Instance.Go(Pages.Profile);
        // Waits for the first turn to start before waiting for it to end; a wait for the end alone
        // could pass before the turn had begun. The three ticks after it let the reveal start
        // without finishing.
        TestGame.RunUntil(() => ProfilesPage.Current is not null && Flips.IsFlipping);
        TestGame.RunUntil(() => !Flips.IsFlipping);
        TestGame.Tick(3);
        return ProfilesPage.Current!;
    }
}
