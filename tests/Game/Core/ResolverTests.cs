/*
 * Runs chains of resolve events through a Resolver and compares the order in which they report.
 * Start feeds the events from a queue, Told makes each one append its name to _story before it
 * acts, and the final callback appends "broken" or "completed". A Step resolves at once, while a
 * Waiting parks its resolver in _waiting for the test to end later.
 */
namespace Kestal.Tests.Core;

public class ResolverTests
{
    private readonly List<string> _story = [];
    private Resolver? _waiting;

    [Fact]
    public void AChainWaitsForEachHandlerAndEndsWhereOneBreaksIt()
    {
        Start(Step("first", next: true), Waiting("popup"), Step("never", next: true));
        Assert.Equal(["first", "popup"], _story);

        _waiting!.Resolve(false);
        Assert.Equal(["first", "popup", "broken"], _story);
    }

    [Fact]
    public void AChainThatNoLongerHoldsBreaksWhereItsNextEventWouldBegin()
    {
        var holds = true;
        // Resolve(true) would let the chain reach "never", so only the changed condition can break
        // it. The lambda reads the local afresh at each call.
        Start(() => holds, Step("first", next: true), Waiting("playing"), Step("never", next: true));
        Assert.Equal(["first", "playing"], _story);

        holds = false;
        _waiting!.Resolve(true);
        Assert.Equal(["first", "playing", "broken"], _story);
    }

    [Fact]
    public void AParallelStepGoesOnOnceAllItsChildrenHaveEnded()
    {
        Start(
            new ParallelResolveEvent("empty", 0, []),
            new ParallelResolveEvent("three", 0, [Step("a", next: false), Waiting("b"), Step("c", next: true)]),
            Step("after", next: true));
        // "a" resolves with false and the chain still reaches "after", so a child's break does not
        // break the parent chain.
        Assert.Equal(["a", "b", "c"], _story);

        _waiting!.Resolve(true);
        Assert.Equal(["a", "b", "c", "after", "completed"], _story);
    }

    [Fact]
    public void AResultCallsItsLatestCallbackOrALateOneAtOnce()
    {
        var result = new ResolverResult();
        result.StartResolve();
        result.OnResolved(() => _story.Add("replaced"));
        result.OnResolved(() => _story.Add("stored"));
        result.Resolved(ResolveResultType.Success);
        result.OnResolved(() => _story.Add("late"));

        Assert.Equal(["stored", "late"], _story);
    }

    private void Start(params ResolveEvent[] events) => Start(holds: null, events);

    private void Start(Func<bool>? holds, params ResolveEvent[] events)
    {
        // The null handed out by the empty queue marks the end of the chain.
        var queue = new Queue<ResolveEvent>(events);
        new Resolver(() => queue.TryDequeue(out var next) ? next : null, holds)
            .StartResolve(isBreak => _story.Add(isBreak ? "broken" : "completed"));
    }

    private ResolveEvent Step(string name, bool next) => Told(name, resolver => resolver.Resolve(next));

    private ResolveEvent Waiting(string name) => Told(name, resolver => _waiting = resolver);

    private ResolveEvent Told(string name, Action<Resolver> then) => new(name, 0, resolver =>
    {
        _story.Add(name);
        then(resolver);
    });
}
