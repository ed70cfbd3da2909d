/*
 * Tests the popup stack together with the mask that dims and blocks what lies under it. Popups and
 * mask are siblings on the popup layer, and the mask is moved to stand directly below the top
 * popup, so sibling order tells what is covered. Closing is animated, which is why most checks
 * come after Settle, while some deliberately look before it. What the player sees is tested by
 * comparing screenshot pixels with the mask on and off. Each test starts from the stage's fresh
 * canvas, and AssertScreenIsFree states what must hold once no popup is left.
 */
namespace Kestal.Tests.UI;

public sealed class PopupTests : InterfaceStage
{
    /// <summary>
    /// A screen point that hits the mask and no popup; the page pixel is read here too.
    /// </summary>
    private static readonly Vector2 BesideThePopups = new(40, 150);

    private static IEnumerable<string> PopupLayer => NamesOn(UILayerNames.Popup);

    private static Image Mask => UIMask.Instance.SceneObject.RequireComponent<Image>();

    [Fact]
    public void StackedPopupsBounceInWithSoundAndOnlyTheTopOneIsAboveTheMask()
    {
        var question = PopupUtils.SimpleSelect("Really?", null)!;
        Assert.Contains(Sounding(), name => name.Contains("ui_page_open", StringComparison.Ordinal));
        var notice = PopupUtils.Notice("News")!;
        // Read before any tick, so this is the state in which the opening animation starts: half
        // size and transparent.
        Assert.Equal((0.5f, 0), (notice.Transform.LocalScale.X, notice.Transform.GetOpacity()));
        // The scale must overshoot 1 on its way, which a plain growth from 0.5 to 1 would not do.
        TestGame.RunUntil(() => notice.Transform.LocalScale.X > 1.05f, limitSeconds: 0.3f);
        Settle();
        Assert.Equal((1, 1, Popup.Alpha), (notice.Transform.LocalScale.X, notice.Transform.GetOpacity(), Mask.Color.A));
        Assert.Equal(["PopupSimpleSelect", "Mask", "PopupNotice"], PopupLayer);

        // The notice closes on the mask; the question does not.
        for (var click = 0; click < 2; click++)
        {
            Pointer.Click(BesideThePopups);
            Settle();
            // After the first click the notice is gone and the mask has dropped below the
            // question. The second click hits the mask again and must change nothing.
            Assert.Equal(["Mask", "PopupSimpleSelect"], PopupLayer);
        }

        Pointer.Click(question.SceneObject.Find("Cancel")!);
        Settle();
        AssertScreenIsFree();

        static IEnumerable<string> Sounding() => World.Current.ActiveObjects()
            .Select(o => o.GetComponent<AudioSource>())
            .Where(source => source is { IsPlaying: true })
            .Select(source => source!.Clip!.Name);
    }

    [Fact]
    public void TheTopPopupCoversTheWidgetsItKeepsWhichAloneStandOverTheMask()
    {
        // A white page fills the screen behind the popups, so that the mask's dimming changes the
        // pixel read beside them.
        var page = new SceneObject("Page", Manager.Group[UILayerNames.Default].Transform) { Layer = Layers.UI };
        page.Transform.Box.Fill();
        page.AddComponent(new Image { Color = Color.White });
        var notice = PopupUtils.Notice("News")!;
        Settle();
        WidgetData.Create().ExitAll().Enter(WidgetType.W_Level, WidgetType.W_Cash).Interactable(false).Push();
        Settle();
        var seal = Widgets.Instance.Get<BaseWidget>(WidgetType.W_Level)!.mainTransform.Transform.SceneObject;
        var cash = Widgets.Instance.Get<BaseWidget>(WidgetType.W_Cash)!.mainTransform.Transform;
        var (onSeal, onCash, onPage) = (seal.Transform.ScreenCenter(), cash.ScreenCenter(), BesideThePopups);
        // Shows that the seal is visible at this point while nothing covers it; without this, the
        // equality below would prove nothing.
        Assert.NotEqual(At(Picture(), onSeal), At(Without(seal), onSeal));

        // Under the notice the seal is not seen; the coins stand over the mask, the page below it.
        notice.Transform.Position = seal.Transform.Position;
        var dimmed = Picture();
        Assert.Equal(At(dimmed, onSeal), At(Without(seal), onSeal));
        // With the mask made transparent, a pixel that stays the same was above the mask, and one
        // that changes was below it.
        UIMask.Instance.SetOpacity(0);
        var clear = Picture();
        Assert.Equal(At(dimmed, onCash), At(clear, onCash));
        Assert.NotEqual(At(dimmed, onPage), At(clear, onPage));

        static Texture Picture()
        {
            // The tick lets the change just made take effect before the picture is taken.
            TestGame.Tick();
            return Screenshot.Take();
        }

        // Hides the part for one picture and shows it again, so the pictures taken later still
        // contain it.
        static Texture Without(SceneObject part)
        {
            part.SetActive(false);
            var picture = Picture();
            part.SetActive(true);
            return picture;
        }

        static Color At(Texture picture, Vector2 point) => picture.GetPixel((int)point.X, (int)point.Y);
    }

    [Fact]
    public void APopupThatChoosesNoWidgetsDimsThoseOnShowUntilItChoosesSome()
    {
        WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Set();
        Settle();
        var onCash = Widgets.Instance.Get<BaseWidget>(WidgetType.W_Cash)!.mainTransform.Transform.ScreenCenter();
        var input = PopupUtils.SimpleInput("Code", null)!;
        Settle();
        Assert.True(IsDimmed(), "the coins stay bright beside a popup that blocks them");

        // Pushed on top of the choice made before the popup opened; popping it brings that earlier
        // state back, and the dimming with it.
        var kept = WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Interactable(false).Push();
        Settle();
        Assert.False(IsDimmed(), "the coins the popup keeps on show are dimmed");

        kept.Pop();
        Settle();
        Assert.True(IsDimmed(), "the coins came back bright under the popup");
        input.Close();
        Settle();
        // Closing the last popup leaves the mask at opacity 0, where IsDimmed could not tell
        // anything. Raising it by hand shows whether the coins are above the mask again.
        UIMask.Instance.SetOpacity(Popup.Alpha);
        Assert.False(IsDimmed(), "the coins stay dimmed with no popup open");

        // Compares the coins' pixel under the mask as it is with the same pixel under a
        // transparent mask, then restores the opacity. With the mask already at 0 the answer is
        // always false.
        bool IsDimmed()
        {
            var alpha = Mask.Color.A;
            TestGame.Tick();
            var shown = Screenshot.Take().GetPixel((int)onCash.X, (int)onCash.Y);
            UIMask.Instance.SetOpacity(0);
            TestGame.Tick();
            var clear = Screenshot.Take().GetPixel((int)onCash.X, (int)onCash.Y);
            UIMask.Instance.SetOpacity(alpha);
            return shown != clear;
        }
    }

    [Fact]
    public void ClosingALowerPopupKeepsTheMaskDirectlyBelowTheTopOne()
    {
        var bottom = PopupUtils.Notice("Bottom")!;
        PopupUtils.SimpleInput("Middle", null);
        PopupUtils.SimpleSelect("Top", null);
        bottom.Close();

        // No tick has run since Close, so the closing notice is still on the layer; the mask must
        // nevertheless keep its place below the top popup.
        Assert.Equal(["PopupNotice", "PopupSimpleInput", "Mask", "PopupSimpleSelect"], PopupLayer);
    }

    [Fact]
    public void ACoveredTitleUnderTheTopOnesGivesWayAndComesBackWhenItsPopupIsOnTopAgain()
    {
        var below = PopupUtils.Notice("Below")!;
        var aside = PopupUtils.Notice("Aside")!;
        Settle();
        var (belowTitle, asideTitle) = (TitleOf(below), TitleOf(aside));
        var width = belowTitle.Transform.Box.Size.X * belowTitle.Transform.WorldScale.X;
        // Moves the notice sideways by 1.2 title widths, so the two titles no longer overlap. The
        // input popup opened next covers the title of the lower notice but not this one.
        aside.Transform.Position += new Vector3(width * 1.2f, 0, 0);
        var top = PopupUtils.SimpleInput("Top", null)!;
        Settle();
        Assert.Equal((0, 1, 1), (belowTitle.GetOpacity(), asideTitle.GetOpacity(), TitleOf(top).GetOpacity()));

        // The aside notice is on top now, and the one below shares no width with its title.
        top.Close();
        Settle();
        Assert.Equal((1, 1), (belowTitle.GetOpacity(), asideTitle.GetOpacity()));
        aside.Close();
        Settle();
        Assert.Equal(1, belowTitle.GetOpacity());

        static SceneObject TitleOf(BasePopup popup) => popup.SceneObject.Find("Title")!;
    }

    [Fact]
    public void ShowingOrClosingTwiceCountsOnceAndCloseAllGoesFromTheTopDown()
    {
        var first = PopupUtils.Notice("", () => Trace.Add("first"))!;
        // The popup is already shown, so this must not put it on the stack a second time.
        first.Show();
        PopupUtils.Notice("", () => Trace.Add("second"));
        // Closing the third popup runs CloseAll as its callback, which closes "second" before
        // "first". The Close that follows finds the first one already closing and must not call
        // back again.
        PopupUtils.Notice("", Popups.Instance.CloseAll)!.Close();
        first.Close();
        Settle();

        Assert.Equal(["second", "first"], Trace);
        AssertScreenIsFree();
    }

    [Fact]
    public void ADoubleClickAnswersOnce()
    {
        var input = PopupUtils.SimpleInput("Name", Trace.Add)!.SceneObject;
        Settle();
        Pointer.Type("  Rose ");
        Pointer.Click(input.Find("Ok")!);
        // Confirms once more, directly, after the click has already answered. The typed spaces are
        // trimmed, so the trace holds a single "Rose".
        input.RequireComponent<PopupSimpleInput>().OnConfirm();

        var question = PopupUtils.SimpleSelect("Really?", () => Trace.Add("ok"), () => Trace.Add("cancel"))!.SceneObject;
        Settle();
        Pointer.Click(question.Find("Ok")!);
        // The question is already closing after Ok, so Cancel must not add its own answer.
        Pointer.Click(question.Find("Cancel")!);

        Assert.Equal(["Rose", "ok"], Trace);
    }

    [Fact]
    public void ALongNoticeScrollsToItsLastLineAndNoFurther()
    {
        var notice = PopupUtils.Notice(string.Join('\n', Enumerable.Range(0, 40)))!.SceneObject.RequireComponent<PopupNotice>();
        var cue = notice.SceneObject.GetComponentInChildren<ScrollCue>()!;
        Settle();
        Assert.Equal((1f, 0f), (cue.below.Alpha, cue.above!.Alpha));
        // Far more than the 40 lines need, so that the scroll has to stop at its limit.
        Pointer.Wheel("Page", -1000);
        TestGame.RunFor(3);

        var view = notice.scrollContent.Transform.Parent!.Box;
        // The furthest scroll is the text's height less the view's height, which puts the last
        // line at the foot of the view.
        Assert.Equal(notice.content.PreferredHeight - view.Size.Y, notice.scrollContent.AnchoredPosition.Y, 1f);
        Assert.Equal((0f, 1f), (cue.below.Alpha, cue.above.Alpha));
    }

    [Fact]
    public void ANoticeThatFitsCuesNoMore()
    {
        var cue = PopupUtils.Notice("News")!.SceneObject.GetComponentInChildren<ScrollCue>()!;
        Settle();

        Assert.Equal((0f, 0f), (cue.below.Alpha, cue.above!.Alpha));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoMixOfClicksOpensClosesAndSceneChangesLeavesTheScreenBlocked(int seed)
    {
        // The seed fixes the sequence of moves, so a failing case can be repeated.
        var random = new Random(seed);
        // One of ten moves is drawn at a time. The click on a button is listed twice to make it
        // twice as likely, and it falls back to the mask when there is no button.
        Action[] moves =
        [
            () => PopupUtils.SimplePopupBox("k.ui_message"),
            () => PopupUtils.SimpleSelect("Really?", () => PopupUtils.Notice("Done"), Popups.Instance.CloseAll),
            () => PopupUtils.SimpleInput("Name", null)!.Show(),
            () => AnyPopup()?.Close(),
            () => AnyPopup()?.SceneObject.Destroy(),
            () => Click(new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size),
            () => Click(AnyButton()?.Transform.ScreenCenter() ?? BesideThePopups),
            () => Click(AnyButton()?.Transform.ScreenCenter() ?? BesideThePopups),
            () => TestGame.Tick(random.Next(30)),
            () =>
            {
                // The block is never lifted by a matching call here, so the scene change has to
                // leave the pointer usable.
                Manager.Block(true);
                ChangeScene();
            },
        ];

        for (var move = 0; move < 400; move++)
        {
            moves[random.Next(moves.Length)]();
            // Runs 0 to 2 frames, so that moves also land in the same frame or in the middle of an
            // animation.
            TestGame.Tick(random.Next(3));
            if (Popups.Instance.topPopup is { } top)
            {
                Assert.Equal(top.Transform.SiblingIndex - 1, Mask.Transform.SiblingIndex);
            }
            else if (random.Next(3) == 0)
            {
                // Settling on about one in three of the moves without a top popup leaves the
                // others to interrupt closings that are still running.
                Settle();
                AssertScreenIsFree();
            }
        }

        BasePopup? AnyPopup() => Any(Manager.Group[UILayerNames.Popup].SceneObject.GetComponentsInChildren<BasePopup>());

        Button? AnyButton() => Any(Manager.Group[UILayerNames.Popup].SceneObject.GetComponentsInChildren<Button>());

        // An empty list gives null: random.Next(0) is 0, and there is no element at 0.
        T? Any<T>(List<T> items) => items.ElementAtOrDefault(random.Next(items.Count));

        void Click(Vector2 point)
        {
            for (var clicks = random.Next(1, 3); clicks > 0; clicks--)
                Pointer.Click(point);
        }
    }

    private static void AssertScreenIsFree()
    {
        // An invisible mask is not enough: it must also let the pointer through, and the router
        // must accept input.
        Assert.Equal(["Mask"], PopupLayer);
        Assert.Equal((0, false, true), (Mask.Color.A, Mask.TakesPointer, PointerRouter.Current.Enabled));
    }
}
