/*
 * Checks how the action manager steps its runs, above all when runs come, go, pause or throw
 * during a pass. Tests add actions to the stage's own manager, step it by hand and compare the
 * trace, where a probe writes its name and progress, so a0.5 is probe a half way. Two tests go
 * beyond that manager: one uses the shared catalogs and one also steps the FX actions.
 */
namespace Kestal.Tests.Actions;

public sealed class ActionManagerTests : ActionStage
{
    [Fact]
    public void TheFirstStepCountsNoTimeAndTheLastStopsAtTheEnd()
    {
        // The first step gives 0 whatever its length, the second 0.75, and the third would be 1.5
        // but is held at 1 and ends the run.
        Assert.Equal("a0 a0.75 a1 |", TraceOf(Probe("a"), 3, 0.75f));
        Assert.Equal("a0 a1 |", TraceOf(Probe("a", duration: 0), 2, 0.1f));
        Assert.Equal("a0 |", TraceOf(Probe("a", duration: -1), 1, 0.1f));
    }

    [Fact]
    public void ACallbackMayRemoveAndAddRunsDuringThePass()
    {
        var earlier = Manager.AddAction(Probe("a"), Actor);
        Manager.AddAction(new QXCallFunc(() =>
        {
            Manager.RemoveAction(earlier);
            Manager.AddAction(Probe("c"), Actor);
        }), Actor);
        Manager.AddAction(Probe("b"), Actor);
        Step(2, 0.5f);

        // The removed run stops after a0 without b being skipped, and the run added by the
        // callback still gets its first step in the same pass.
        Assert.Equal(["a0", "b0", "c0", "b0.5", "c0.5"], Trace);
        // A removed run keeps its target.
        Assert.NotNull(earlier.Target);
    }

    [Fact]
    public void TargetsStepInTheOrderOfTheirFirstRunWhateverTargetsCameAndWentBefore()
    {
        var (a, b, c, d, e) = (Child("a"), Child("b"), Child("c"), Child("d"), Child("e"));
        Manager.AddAction(Note("a"), a);
        Manager.AddAction(Probe("b"), b);
        Manager.AddAction(Note("c"), c);
        Step(1, 0.5f);
        Manager.AddAction(Note("d"), d);
        Manager.AddAction(Note("e"), e);
        Step(1, 0.5f);

        // The runs of a and c end in the first pass and their targets go, but b keeps its place
        // ahead of the newcomers d and e.
        Assert.Equal(["a", "b0", "c", "b0.5", "d", "e"], Trace);

        SceneObject Child(string name) => new(name, Actor.Transform);
    }

    [Fact]
    public void ARunStartedAfterStoppingEverythingFromInsideAStepSurvives()
    {
        Manager.AddAction(new QXCallFunc(() =>
        {
            Manager.RemoveAllActionsFromTarget(Actor);
            Manager.AddAction(Probe("new"), Actor);
        }), Actor);
        Manager.AddAction(Probe("old"), Actor);
        Step(3, 0.5f);

        // Three passes give two entries: the first pass is spent on the callback, and the new run
        // starts with the second. The old one is removed before its first step.
        Assert.Equal(["new0", "new0.5"], Trace);
    }

    [Fact]
    public void ResumingWhatWasPausedLeavesEarlierPausesAndDeadTargetsAreDropped()
    {
        var other = new SceneObject("Other", Actor.Transform);
        Manager.AddAction(Probe("a"), Actor);
        Manager.AddAction(Probe("b"), other, paused: true);
        // Answers only the targets it paused itself, so resuming them leaves b, which was added
        // paused, at rest.
        var paused = Manager.PauseAllRunningActions();
        Step(1, 0.5f);
        Manager.ResumeTargets(paused);
        Step(1, 0.5f);
        Assert.Equal(["a0"], Trace);

        Actor.DestroyNow();
        Manager.AddAction(Note("late"), Actor);
        Step(1, 0.5f);
        Assert.Equal(["a0"], Trace);
        // Other is a child of the actor and was destroyed along with it.
        Assert.Equal(0, Manager.NumberOfRunningActionsInTarget(Actor) + Manager.NumberOfRunningActionsInTarget(other));
    }

    [Fact]
    public void ACallbackThatThrowsIsNotCalledAgain()
    {
        Manager.AddAction(new QXCallFunc(() => throw new InvalidOperationException()), Actor);
        Assert.Throws<InvalidOperationException>(() => Step(1, 0.1f));

        // The run must be gone although its callback threw, or this step would throw again.
        Step(1, 0.1f);
        Assert.Equal(0, Manager.NumberOfRunningActionsInTarget(Actor));
    }

    [Fact]
    public void TheRootStepsOnlyTheCommonCatalogAndEachRunIsStoppedInItsOwn()
    {
        // One action serves two runs in separate catalogs, and stopping one leaves the other
        // running.
        var shared = Probe("a");
        var common = Actor.RunAction(shared);
        var match = Actor.RunMatchAction(shared);
        TestGame.Tick();
        Assert.Equal(["a0"], Trace);

        Actor.StopAction(common);
        Assert.Equal((0, 1), (RunsIn(ActionCatalogs.Common), RunsIn(ActionCatalogs.Match)));
        Actor.StopAction(match);
        Assert.Equal(0, RunsIn(ActionCatalogs.Match));

        int RunsIn(int catalog) => QXActionExtension.GetManager(catalog)!.NumberOfRunningActionsInTarget(Actor);
    }

    [Fact]
    public void SteppingRunningActionsAllocatesNothing()
    {
        // Long enough that no run ends while allocations are counted.
        const float Long = 1000;
        Actor.AddComponent<SpriteRenderer>();
        new SceneObject("Child", Actor.Transform).AddComponent<SpriteRenderer>();
        var curve = new QXCurveTo(Long, new QXCurveInfo(Vector3.One), new QXCurveTemplate { curveX = Curve.Linear });
        var together = new QXSpawn(
            new QXEaseBackInOut(new QXMoveBy(Long, Vector3.One)), new QXFadeOut(Long), new QXRotateBy(Long, 90), curve);
        Manager.AddAction(new QXSequence(together, Note("end")), Actor);
        var floating = new FloatZ().Owner(Actor.Transform).Duration(Long);
        Actor.RunFXAction(new SequenceAction(new ParallelAction(new FXDelay(Long), floating)));
        // The first step does the setup that may allocate, so it comes before the count.
        StepBoth();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            StepBoth();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The FX helper is shared, unlike the test's own manager, so its run is stopped here.
        Actor.StopAllFXActions();

        void StepBoth()
        {
            Manager.DoUpdate(TestGame.Step);
            ActionHelper.Instance.DoUpdate(TestGame.Step);
        }
    }
}
