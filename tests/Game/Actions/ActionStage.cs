namespace Kestal.Tests.Actions;

/// <summary>An object to animate and a manager of its own, for stepping actions by hand.</summary>
public abstract class ActionStage : IDisposable
{
    protected ActionStage()
    {
        TestGame.Tick();
        Actor = new SceneObject("Actor");
    }

    protected SceneObject Actor { get; }

    protected ZentiActionManager Manager { get; } = new(ActionCatalogs.Common);

    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Actor.DestroyNow();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");

    /// <summary>An action that writes its name and each progress it gets to the trace.</summary>
    protected QXFiniteTimeAction Probe(string name, float duration = 1) => new ProbeAction(name, duration, Trace);

    protected QXCallFunc Note(string name) => new(() => Trace.Add(name));

    protected void Step(int times, float dt)
    {
        for (var i = 0; i < times; i++)
            Manager.DoUpdate(dt);
    }

    /// <summary>Runs an action for some steps and answers the trace, with "|" where the run had ended.</summary>
    protected string TraceOf(QXAction action, int steps, float dt)
    {
        Trace.Clear();
        Manager.AddAction(action, Actor);
        Step(steps, dt);
        if (Manager.NumberOfRunningActionsInTarget(Actor) == 0)
            Trace.Add("|");
        Manager.RemoveAllActions();
        return string.Join(' ', Trace);
    }

    private sealed class ProbeAction(string name, float duration, List<string> trace) : QXTween(duration)
    {
        public override QXFiniteTimeAction Reverse() => new QXReverseTime(this);

        protected override Action<float> Begin(SceneObject target) =>
            progress => trace.Add(FormattableString.Invariant($"{name}{progress:0.##}"));
    }
}
