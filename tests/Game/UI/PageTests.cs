/*
 * Tests how one page or element gives way to the next: the old one runs its exit to the end, and
 * then the new one enters. Pages go through the shared Route, and plain elements through a
 * PageManager made for the test. Exits are stretched to 0.3 seconds, so a look after 0.2 seconds
 * finds the switch half done, and Settle then lets it finish. The traced pages write their enters
 * and exits to the stage's Trace, whose order is the main evidence.
 */
namespace Kestal.Tests.UI;

public sealed class PageTests : InterfaceStage
{
    private static Route Route => Pages.Instance.route;

    [Fact]
    public void ASwitchWaitsForTheOldPagesExitAndRefusesAnotherMeanwhile()
    {
        Route.To(NewPage("a"), null);
        Route.To(NewPage("b"), new RouteParam());
        // Refused because a switch is running: otherwise the missing page would raise a
        // ContentException in the ticks that follow, as it does when no switch is under way.
        Pages.Instance.Go("Nowhere");
        TestGame.RunFor(0.2f);
        Assert.True(Pages.Instance.IsIn("a"));

        Settle();
        Assert.Equal(["a enters", "a exited", "b enters with a parameter"], Trace);
        Assert.Equal(["b"], NamesOn(UILayerNames.Default));
    }

    [Fact]
    public void ASceneChangeDuringTheExitEndsTheSwitchWithoutEnteringTheNewPage()
    {
        Route.To(NewPage("a"), null);
        Route.To(NewPage("b"), null);
        // The exit is still pending here, so its callback must not bring in "b" afterwards, and
        // "a" gets no exited call either.
        ChangeScene();

        Assert.Equal((false, null), (Route.isSwitching, Route.Current));
        Assert.Equal(["a enters"], Trace);
    }

    [Fact]
    public void AMissingPageOrPopupIsReportedByNameAndChangesNothing()
    {
        Route.To(NewPage("a"), null);
        Action[] requests = [() => Pages.Instance.Go("Nowhere"), () => Assert.Null(PopupUtils.Open<BaseUI>("Nowhere"))];
        foreach (var request in requests)
        {
            Assert.Contains(TestGame.LogOf(request), entry => entry.Message.Contains("Nowhere", StringComparison.Ordinal));
            // The request itself only logs; the exception comes out of the next tick. Ticking
            // inside the loop ties each failure to its own request.
            Assert.Throws<ContentException>(() => TestGame.Tick());
        }

        Assert.True(Pages.Instance.IsIn("a") && !Route.isSwitching && !Popups.Instance.HasPopup);
    }

    [Fact]
    public void ABlendEntersTheNewElementAfterTheOldOneHasExited()
    {
        var manager = new SceneObject("Manager").AddComponent<PageManager>();
        var (first, second) = (new SceneObject("a").AddComponent<SlowToExit>(), new SceneObject("b").AddComponent<UIElement>());
        manager.Blend(first);
        manager.Blend(second);
        TestGame.RunFor(0.2f);
        Assert.Equal((UIState.Exiting, UIState.None), (first.State, second.State));

        Settle();
        Assert.Equal((UIState.Exited, UIState.Entered, second), (first.State, second.State, manager.curr));
    }

    private BasePage NewPage(string key)
    {
        var page = new SceneObject(key, Manager.Group[UILayerNames.Default].Transform);
        // The exit counts as finished when done is called, 0.3 seconds later. That delay must stay
        // above the 0.2 seconds the test waits and below the second that Settle runs.
        page.AddComponent(new TracedPage(Trace)).ActionHolder.Register(BaseUI.ExitKey, done => page.RunAfter(0.3f, done));
        return page.AddComponent(new BasePage { key = key });
    }

    private sealed class SlowToExit : UIElement
    {
        protected override FXAction OnPreExit() => new SequenceAction(base.OnPreExit(), new FXDelay(0.3f));
    }

    private sealed class TracedPage(List<string> trace) : BaseUI
    {
        /// <summary>
        /// The parameter is looked up on entering, since the BasePage is added to the object after
        /// this component.
        /// </summary>
        public override void OnEnter() =>
            trace.Add($"{SceneObject.Name} enters{(GetComponent<BasePage>()?.param is null ? "" : " with a parameter")}");

        public override void OnExited() => trace.Add($"{SceneObject.Name} exited");
    }
}
