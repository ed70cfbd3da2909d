/*
 * Works buttons, click areas and covering elements with a simulated pointer and checks who hears
 * each tap, and in what order. Elements built through Add share the middle of the screen, later
 * ones in front, so the order of the Add calls decides what a tap meets first. Handlers write to
 * one list, _heard, which the tests compare as a whole.
 */
namespace Kestal.Tests.UI;

public sealed class ClickTests : CanvasTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AButtonIgnoresADoubleTapAndSparklesWhereItIsNow()
    {
        var button = AddButton("ok", new ButtonPlus());
        Pointer.Click(Middle);
        Pointer.Click(Middle);
        Assert.Equal(["ok"], _heard);

        // The button moves after its first sparkle, so the next one shows whether the position is
        // read at the click.
        button.Transform.LocalPosition = new Vector3(200, 0, 0);
        TestGame.RunFor(1.2f);
        Assert.Empty(Sparkles());
        Pointer.Click(button.SceneObject);
        Assert.Equal(["ok", "ok"], _heard);
        Assert.Equal([button.Transform.Position], Sparkles().Select(sparkle => sparkle.Transform.Position));
        // Sparkles() searches the whole shared world, so this one is left to run out before
        // another test counts them.
        TestGame.RunFor(1.2f);
    }

    [Fact]
    public void AButtonComesBackWhateverInterruptsItsCoolDown()
    {
        var button = AddButton("ok", new ButtonPlus { isPlayEffect = false });
        Pointer.Click(Middle);
        // A cool-down that only one of the button's own actions could end would never end after
        // this. The button must be back within 0.2 seconds, and after being switched off and on it
        // must answer at once.
        button.SceneObject.StopAllActions();
        TestGame.RunFor(0.2f);
        Pointer.Click(Middle);
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Pointer.Click(Middle);
        Assert.Equal(["ok", "ok", "ok"], _heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AControlsModeDecidesBetweenHandlerFeedbackAndNothing(bool isButton)
    {
        var (button, area) = (new Button(), new EmptyGraphic());
        (isButton ? button.Click : area.trigger).Add(() => _heard.Add("handler"));
        var feedback = new Feedback(_heard);
        var control = Add(new ReactControl(), isButton ? [new Image(), button, feedback] : [area, feedback]);

        foreach (var mode in new[] { ReactMode.Enable, ReactMode.Disable, ReactMode.EnableOnlyUI, ReactMode.Enable })
        {
            control.Mode = mode;
            Pointer.Click(Middle);
        }

        // Setting the first Enable changes nothing and is not announced. Disable silences both
        // listeners, EnableOnlyUI lets just the feedback through, and the last Enable restores
        // both, handler first.
        Assert.Equal("handler feedback Disable EnableOnlyUI feedback Enable handler feedback", string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(true, "caught upper")]
    [InlineData(false, "caught")]
    public void AnInterceptPassesATapToTheFirstTakerOnly(bool isThrough, string heard)
    {
        AddButton("lower");
        AddButton("upper");
        // A plain image between the intercept and the buttons takes no clicks, so a tap passed on
        // must go beyond it to "upper". "lower" stays silent because the tap stops at its first
        // taker.
        Add(new Image());
        Add(new ClickIntercept { isThrough = isThrough, onClickCB = () => _heard.Add("caught") });
        Pointer.Click(Middle);
        Assert.Equal(heard, string.Join(' ', _heard));
    }

    [Fact]
    public void OnlyTapsInItsHolePassAnImageMask()
    {
        AddButton("ok");
        var hole = Add(new CanvasGroup()).Transform.Box;
        hole.Size = new Vector2(20);
        Add(new ImageMask { passRT = hole });
        // The tap is 30 off centre: still on the button, which reaches 50 each way, but outside
        // the hole, which reaches 10.
        Pointer.Click(Middle + new Vector2(30));
        Assert.Empty(_heard);
        Pointer.Click(Middle);
        Assert.Equal(["ok"], _heard);
    }

    [Fact]
    public void AnOpenOcclusionCoversTheScreenWhereverItsParentIs()
    {
        var button = AddButton("ok");
        var occlusion = Add(new UIOcclusion(), new HitArea());
        // The occlusion takes its place from the button, which then moves off centre. Covering the
        // far corner therefore needs more than filling its own box.
        occlusion.Transform.SetParent(button.Transform, keepWorldPlacement: false);
        button.Transform.LocalPosition = new Vector3(300, 200, 0);
        occlusion.OnClick += _ => _heard.Add("swallowed");

        occlusion.OpenOcclusion();
        Pointer.Click(Vector2.One);
        Pointer.Click(button.Transform.ScreenCenter());
        occlusion.CloseOcclusion();
        Pointer.Click(button.Transform.ScreenCenter());
        Assert.Equal(["swallowed", "swallowed", "ok"], _heard);
    }

    private static IEnumerable<SceneObject> Sparkles() => World.Current.ActiveObjects().Where(o => o.Name == "btn_click(Clone)");

    /// <summary>
    /// Add attaches its own component last, so extras such as ButtonPlus are on the object before
    /// the Button.
    /// </summary>
    private Button AddButton(string name, params Component[] others)
    {
        var button = Add(new Button(), [new Image(), .. others]);
        button.Click.Add(() => _heard.Add(name));
        TestGame.Tick();
        return button;
    }

    /// <summary>
    /// Writes to the same list as the handlers, so the order between handler and feedback can be
    /// checked too.
    /// </summary>
    private sealed class Feedback(List<string> heard) : Component, IClick
    {
        public void OnModeChanged(ReactMode mode) => heard.Add(mode.ToString());

        public void OnClick() => heard.Add("feedback");
    }
}
