/*
 * Pins the order in which a world calls its components' hooks and resumes their routines, from
 * creation through frames to scene changes and shutdown. Probes append "name.hook" to one static
 * list, which the static iterators of the routines also write to. AssertCalls compares that list
 * with an expected line and then empties it, so an assertion covers only what happened since the
 * last clearing. Sharing the list relies on xUnit running the tests of one class one after
 * another.
 */
using System.Collections;
using Kestal.Engine;

namespace Kestal.Tests.Scene;

public sealed class LifeCycleTests : IDisposable
{
    private const float Step = 0.1f;

    private static readonly List<string> Calls = [];

    private readonly World _world = new(new HeadlessHost());

    /// <summary>
    /// xUnit makes a new instance for each test, but the static list outlives it, so entries left
    /// by the test before must go first.
    /// </summary>
    public LifeCycleTests() => Calls.Clear();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFrameRunsItsStepsInOneOrder()
    {
        var probe = Probed("a");
        probe.StartRoutine(Steps());
        AssertCalls("a.create a.enable routine.begin");

        // The second request must change nothing: removal waits for the end of the frame, after
        // the routine's last step, and disable and destroy are then noted once.
        probe.SceneObject.Destroy();
        probe.SceneObject.Destroy();
        _world.Tick(Step);
        AssertCalls("a.first a.frame routine.resume a.animate a.late routine.end a.disable a.destroy");
        Assert.False(probe.Exists());
        Assert.Equal("a", probe.SceneObject.Name);

        static IEnumerator Steps()
        {
            Calls.Add("routine.begin");
            yield return null;
            Calls.Add("routine.resume");
            yield return Wait.EndOfFrame;
            Calls.Add("routine.end");
        }
    }

    [Fact]
    public void ACloneIsCreatedWholeBeforeItIsEnabledAndOnlyOnce()
    {
        var parent = Probed("parent");
        Probed("child", parent.Transform);
        // The hidden child is noted as created in the clone but not as enabled, since being
        // inactive holds back only the enabling.
        Probed("hidden", parent.Transform).SceneObject.SetActive(false);
        Calls.Clear();

        var clone = parent.SceneObject.Instantiate();
        AssertCalls("parent(Clone).create child.create hidden.create parent(Clone).enable child.enable");

        clone.SetActive(false);
        clone.SetActive(true);
        AssertCalls("parent(Clone).disable child.disable parent(Clone).enable child.enable");
    }

    [Fact]
    public void AComponentMadeDuringAFrameIsNotUpdatedBeforeItsFirstFrame()
    {
        var maker = Probed("maker");
        maker.EachFrame = () =>
        {
            // Switching itself off keeps the maker from making a second probe in the second frame.
            maker.Enabled = false;
            Probed("new");
        };
        _world.Tick(Step);
        _world.Tick(Step);

        Calls.RemoveAll(call => call.StartsWith("maker", StringComparison.Ordinal));
        // The first four calls belong to the first frame, where the newcomer is animated but gets
        // neither its first frame nor a late call. The second frame then runs the full sequence.
        AssertCalls("new.create new.enable new.animate new.first new.frame new.animate new.late");
    }

    [Fact]
    public void AFailingHookStopsNothingElseButFailsAStrictFrame()
    {
        Probed("bad").EachFrame = () => throw new InvalidOperationException();
        Probed("good");

        // The exception reaches the caller of Tick only after the frame has gone on, as the late
        // call of the other probe shows.
        Assert.Throws<InvalidOperationException>(() => _world.Tick(Step));
        Assert.Contains("good.late", Calls);
    }

    [Fact]
    public void AQuitGuardHoldsTheCloseOfTheWindowWhileItAnswersTrue()
    {
        var asked = 0;
        // The guard answers true to the first request, which holds the quit, and false to the
        // second, which lets it through.
        _world.QuitGuard = () => ++asked == 1;
        _world.RequestQuit();
        Assert.False(_world.IsQuitRequested);
        _world.RequestQuit();
        Assert.True(_world.IsQuitRequested);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void QuittingDisablesEverythingBeforeItDestroysAnything()
    {
        Probed("a");
        Probed("b");
        Calls.Clear();

        // The test class disposes the world once more afterwards, so a second Dispose has to be
        // harmless.
        _world.Dispose();
        AssertCalls("a.disable b.disable a.destroy b.destroy");
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButTheKeptObjects()
    {
        var kept = Probed("kept");
        // The probes here are disabled so that frames and removal add no enable, frame or disable
        // calls, which leaves just create and destroy to compare.
        kept.Enabled = false;
        kept.SceneObject.IsKeptAcrossScenes = true;
        var scene = new SceneObject("scene", isTemplate: true);
        var newcomer = new SceneObject("new", isTemplate: true);
        newcomer.AddComponent(new Probe { Enabled = false });
        newcomer.Transform.SetParent(scene.Transform, keepWorldPlacement: false);
        Probed("old").Enabled = false;
        _world.Scenes.Source = _ => scene;
        Calls.Clear();

        var load = _world.Scenes.BeginLoad("Next");
        load.AllowsActivation = false;
        _world.Tick(Step);
        _world.Tick(Step);
        // A held load stops at 0.9 however many frames pass, and the current scene keeps its empty
        // name until activation.
        Assert.Equal((0.9f, ""), (load.Progress, _world.Scenes.Current));

        load.AllowsActivation = true;
        _world.Tick(Step);
        AssertCalls("old.destroy new.create");
        // The child of the loaded template becomes a root itself; the object named "scene" does
        // not appear among the roots.
        Assert.Equal(["kept", "new"], _world.Roots.Select(root => root.Name));
    }

    [Fact]
    public void RoutinesNestWaitAndEndWithTheirObjectsActivity()
    {
        var owner = new SceneObject("owner").AddComponent<Idle>();
        var routine = owner.StartRoutine(Outer());
        // The inner wait lasts 0.15 seconds and a frame 0.1, so nothing happens at 0.1. At 0.2 the
        // inner routine ends and the outer one goes on within the same frame.
        _world.Tick(Step);
        AssertCalls("");
        _world.Tick(Step);
        AssertCalls("inner outer");

        // Deactivation ends the routine for good: activating the owner again does not resume it,
        // so "never" is not noted.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        _world.Tick(Step);
        AssertCalls("");
        Assert.True(routine.IsDone);

        static IEnumerator Outer()
        {
            yield return Inner();
            Calls.Add("outer");
            yield return null;
            Calls.Add("never");
        }

        static IEnumerator Inner()
        {
            yield return Wait.Seconds(1.5f * Step);
            Calls.Add("inner");
        }
    }

    private static Probe Probed(string name, Transform? parent = null) => new SceneObject(name, parent).AddComponent<Probe>();

    /// <summary>
    /// Expects the calls in order, parted by single spaces; an empty string means that nothing was
    /// called.
    /// </summary>
    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    private sealed class Idle : Component;

    private sealed class Probe : Component
    {
        public Action? EachFrame { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame(float deltaTime)
        {
            // Noted before the callback runs, so a callback that throws still leaves its frame in
            // the list.
            Note("frame");
            EachFrame?.Invoke();
        }

        protected override void OnAnimate(float deltaTime) => Note("animate");

        protected override void OnLateFrame(float deltaTime) => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => Calls.Add($"{SceneObject.Name}.{hook}");
    }
}
