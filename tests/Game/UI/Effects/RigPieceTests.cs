/*
 * Plays rig animations and press effects for set times and checks which callbacks arrive, in what
 * order and how often. The constructor loads one controller whose scene object doubles as the
 * stage, so Dispose removes it along with everything the tests attach to it. Callbacks made by
 * Note write their names to _calls.
 */
namespace Kestal.Tests.UI;

public sealed class RigPieceTests : IDisposable
{
    private readonly SceneObject _stage;
    private readonly RigController _controller;
    private readonly List<string> _calls = [];

    public RigPieceTests()
    {
        TestGame.Boot();
        _controller = AssetsUtil.GetI18nRig<RigController>("UIPiaoZi");
        _controller.Init();
        _stage = _controller.SceneObject;
    }

    public void Dispose() => _stage.DestroyNow();

    [Fact]
    public void CallbacksWaitForTheOwnersUpdateAndOnlyIgnoredOnesAreLost()
    {
        // The second play interrupts the first, whose callback is kept for delivery. The third
        // passes Ignore, which drops the callback of the play it replaces, and StopAll drops
        // "stopped".
        _controller.Play("stop", Note("interrupted"));
        _controller.Play("stop", Note("ignored"));
        _controller.Play("stop", Note("completed"), interruptMode: InterruptMode.Ignore);
        TestGame.RunFor(1);
        _controller.Play("stop", Note("stopped"));
        _controller.StopAll();
        TestGame.RunFor(1);
        // Finished and interrupted callbacks are held until DoUpdate; game time alone delivers
        // none. The second DoUpdate shows that neither runs twice.
        Assert.Empty(_calls);

        _controller.DoUpdate(0);
        _controller.DoUpdate(0);
        Assert.Equal(["interrupted", "completed"], _calls);
    }

    [Fact]
    public void APriorityGuardsALoopForItsFirstRoundOnly()
    {
        // "stop" has a priority and "out" has none, so "out" is refused during the first round and
        // accepted once it is over.
        _controller.prioritys = new AnimationPriority(new() { ["stop"] = 1 });
        _controller.Play("stop", RigTimes.Loop);
        _controller.Play("out");
        Assert.Equal("stop", _controller.StkAni.Player.Current()!.Name);

        TestGame.RunFor(1);
        _controller.Play("out");
        Assert.Equal("out", _controller.StkAni.Player.Current()!.Name);
    }

    [Fact]
    public void AnUnknownSkinIsWarnedOfAndChangesNothing()
    {
        // A known skin is set first, so the failed change has something to leave in place.
        _controller.SetSkin("wonderful");
        var log = TestGame.LogOf(() => _controller.SetSkin("dreadful"));

        Assert.Contains("There is no skin called dreadful", Assert.Single(log).Message);
        Assert.Equal("wonderful", _controller.StkAni.Skin);
    }

    [Fact]
    public void AFiguresCallbackAlsoRunsAtLaterCompletions()
    {
        var figure = _stage.AddComponent(new RigUI { graphic = _controller.StkAni });
        figure.PlayWhenComplete("stop", Note("end"));
        TestGame.RunFor(1);
        figure.Play("stop", isloop: true);
        TestGame.RunFor(2);

        // One completion comes from the first play and two from the loop, which was started
        // without a callback of its own.
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void ALockFadesInAndOpensOnce()
    {
        var padlock = AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", _stage.Transform);
        padlock.FadeInAndOpen(0.4f, Note("shown"), Note("open"));
        TestGame.RunFor(0.5f);
        padlock.ClickAnim();
        // The lock is already opening, so this request is dropped together with its callback.
        padlock.UnlockAnim(Note("again"));
        TestGame.RunFor(3);

        Assert.Equal(["shown", "open"], _calls);
        Assert.Equal(1, padlock.graphic.Color.A);
    }

    [Fact]
    public void APressCutShortSpringsBackToTheFullSize()
    {
        var button = new SceneObject("Button", _stage.Transform);
        button.AddComponent<Button>();
        button.AddComponent<UIEffect>().actionFinishCallback = cutShort => _calls.Add(cutShort ? "cut" : "done");
        var pointer = EventTriggerListener.Get(button);
        // The button moves after the effect was added, so an effect that restored an earlier
        // position would be caught at the end.
        var movedTo = button.Transform.Box.AnchoredPosition = new Vector2(40, 10);

        pointer.onDown!();
        TestGame.RunFor(0.1f);
        Assert.InRange(button.Transform.LocalScale.X, 0.85f, 0.99f);
        pointer.onUp!();
        TestGame.RunFor(0.3f);

        // Releasing during the press reports it as cut short; the spring back to full size then
        // reports a normal finish.
        Assert.Equal(["cut", "done"], _calls);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.001f);
        Assert.Equal(movedTo, button.Transform.Box.AnchoredPosition);
    }

    /// <summary>
    /// Returns an action and writes nothing until that action runs.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);
}
