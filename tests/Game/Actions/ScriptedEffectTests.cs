/*
 * Checks scripted effects, which start at once in RunFXAction and go on with each tick.
 */
namespace Kestal.Tests.Actions;

public sealed class ScriptedEffectTests : ActionStage
{
    [Fact]
    public void EachChildOfASequenceTakesAtLeastOnePass()
    {
        var waits = new ParallelAction(new FXDelay(0.25f), new FXDelay(0.5f));
        Actor.RunFXAction(new SequenceAction(Mark("a"), null, waits, Mark("b")));
        Assert.Equal(["a"], Trace);
        // Four ticks make up the longer wait's 0.5 seconds, yet b comes only on the fifth; the
        // null child is passed over.
        TestGame.Tick(4, 0.125f);
        Assert.Equal(["a"], Trace);
        TestGame.Tick(1, 0.125f);
        Assert.Equal(["a", "b"], Trace);
    }

    [Fact]
    public void StoppingFromInsideEndsTheSequenceAndItsTimedRunButNotWhatIsStartedNext()
    {
        Actor.RunFXAction(new FXQXAction(Actor, Probe("p")));
        Actor.RunFXAction(new SequenceAction(new CallbackN(_ => Restart(), null), Mark("never")));
        TestGame.Tick(5);
        Assert.Equal(["p0", "again"], Trace);

        void Restart()
        {
            // The stop has to come before the new run, which would otherwise be stopped with the
            // rest.
            Actor.StopAllFXActions();
            Actor.RunFXAction(new SequenceAction(new WaitAction(done => done()), Mark("again")));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void AFloatEndsExactlyAtItsDepthAndScale(float duration)
    {
        Actor.Transform.Position = new(3, 4, 0);
        Actor.RunFXAction(new FloatZ().Owner(Actor.Transform).DestZ(-2).DestScale(1.5f).Duration(duration));
        TestGame.Tick(3, 0.2f);

        // Equality is exact, so the last tick must set the targets themselves, even for a duration
        // of zero; x and y stay.
        Assert.Equal((new Vector3(3, 4, -2), new Vector3(1.5f)), (Actor.Transform.Position, Actor.Transform.LocalScale));
    }

    private Callback Mark(string name) => new(() => Trace.Add(name));
}
