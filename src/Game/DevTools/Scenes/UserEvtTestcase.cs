namespace Kestal.DevTools;

/// <summary>Runs the resolver of pending events through two scripted courses: in list order, and with a parallel step.</summary>
public sealed class UserEvtTestcase : Component
{
    public const string ParallelName = "parrallel";

    public List<ResolveEvent> sequence = [];
    public List<ResolveEvent> parallel = [];

    /// <summary>What the courses logged, in order.</summary>
    public List<string> Lines { get; } = [];

    public void TestSequence()
    {
        sequence = [new("5", 5, EventHandler), new("1", 1, EventHandler), new("3", 3, EventHandler)];
        Resolve("sequence complete");
    }

    public void TestSequenceContainsParallel()
    {
        parallel =
        [
            new("p1", 5, resolver => After(1, () => Handled("p1", resolver))),
            new("p2", 1, resolver => After(2, () => Handled("p2", resolver))),
            new("p3", 3, resolver => Handled("p3", resolver)),
            new("clean", 3, resolver =>
            {
                sequence.RemoveAll(evt => evt.EvtName == ParallelName);
                Handled("clean", resolver);
            }),
        ];
        sequence =
        [
            new("5", 5, resolver => After(1, () => EventHandler(resolver, "5"))),
            new ParallelResolveEvent(ParallelName, 1, parallel),
            new("3", 3, EventHandler),
        ];
        Resolve("sequence with parrallel complete");
    }

    /// <summary>Handles the first event of the list: logs it, removes every event of its name and lets the resolver go on.</summary>
    public void EventHandler(Resolver resolver) => EventHandler(resolver, sequence.FirstOrDefault()?.EvtName ?? "");

    private void EventHandler(Resolver resolver, string name)
    {
        Log("handle evet " + name);
        sequence.RemoveAll(evt => evt.EvtName == name);
        resolver.Resolve(true);
    }

    private void Handled(string name, Resolver resolver)
    {
        Log("handle evet " + name);
        resolver.Resolve(true);
    }

    private void Resolve(string done) =>
        new Resolver(() => sequence.FirstOrDefault()).StartResolve(_ => Log(done));

    private void Log(string line)
    {
        Lines.Add(line);
        KLog.D(line);
    }
}
