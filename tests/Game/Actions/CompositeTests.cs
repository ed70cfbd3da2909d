/*
 * Checks how composite actions share out time among their children, by comparing the trace of
 * updates that TraceOf returns with an expected string. Each probe adds its name and progress,
 * each note its text, and the traces of runs that finish end in a bar. The first step counts as
 * time zero, so five steps of 0.5 cover two seconds.
 */
namespace Kestal.Tests.Actions;

public sealed class CompositeTests : ActionStage
{
    [Fact]
    public void ASequenceFinishesEachChildBeforeTheNextEvenWhenAStepSkipsIt()
    {
        Assert.Equal("a0 a0.5 a1 b0 b0.5 b1 |", TraceOf(new QXSequence(Probe("a"), Probe("b")), 5, 0.5f));
        Assert.Equal("a0 a1 b1 call c1 |", TraceOf(new QXSequence(Probe("a"), Probe("b"), Note("call"), Probe("c")), 2, 9));
        // The second step passes 1.5 seconds: a takes one, and b gets 0.5 of its two, which is
        // 0.25.
        Assert.Equal("a0 a1 b0.25", TraceOf(new QXSequence(Probe("a"), Probe("b", 2), Probe("c", 3)), 2, 1.5f));
        Assert.Equal("first a0.5 a1 last |", TraceOf(new QXSequence(Note("first"), Probe("a"), Note("last")), 3, 0.5f));
    }

    [Fact]
    public void ASequenceRunsBackwards()
    {
        var sequence = new QXSequence(Probe("a"), Probe("b"));
        // Inner time runs 2, 1.25, 0.5, 0; at 0.5 b must be put back to 0 before a resumes at 0.5.
        Assert.Equal("a1 b1 b0.25 b0 a0.5 a0 |", TraceOf(new QXReverseTime(sequence), 4, 0.75f));
        Assert.Equal("b1 b0.25 b0 a0.5 a0 |", TraceOf(sequence.Reverse(), 4, 0.75f));
    }

    [Fact]
    public void ASpawnLastsAsLongAsItsLongestChild() =>
        Assert.Equal("a0 b0 a1 b0.5 b1 |", TraceOf(new QXSpawn(Probe("a"), Probe("b", 3)), 3, 1.5f));

    [Fact]
    public void ARepeatScalesEachRoundAndCallsBackEveryTime()
    {
        Assert.Equal("a0 a0.75 a1 a0.5 a1 |", TraceOf(new QXRepeat(Probe("a"), 2), 4, 0.75f));
        Assert.Equal("call call call |", TraceOf(new QXRepeat(Note("call"), 3), 2, 0.1f));
    }

    [Fact]
    public void AnEndlessRepeatCarriesItsExcessTimeAndHoldsUpItsSequence()
    {
        // The third step reaches 1.5 seconds, so the new round starts with the 0.5 left over.
        Assert.Equal("a0 a0.75 a1 a0 a0.5", TraceOf(new QXRepeatForever(Probe("a")), 3, 0.75f));
        Assert.Equal("a0 a1 a0 a0", TraceOf(new QXSequence(new QXRepeatForever(Probe("a")), Probe("b")), 3, 1));
    }

    [Fact]
    public void SpeedAndEasesChangeOnlyThePace()
    {
        Assert.Equal("a0 a0.5 a1 |", TraceOf(new QXSpeed(Probe("a", 2), 2), 3, 0.5f));
        Assert.Equal("a0 a0.25 a1 |", TraceOf(new QXEaseIn(Probe("a"), 2), 3, 0.5f));
        Assert.Equal("a1 a0.25 a0 |", TraceOf(new QXEaseQuadIn(Probe("a")).Reverse(), 3, 0.5f));
    }
}
