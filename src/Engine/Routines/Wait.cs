namespace Kestal.Engine;

/// <summary>Something a routine can yield; the routine goes on in the first later frame in which it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>The usual things to yield. Null waits one frame, and another enumerator runs to its end first.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame's layout.</summary>
    public static readonly object EndOfFrame = new();

    public static IWaitable Seconds(float seconds)
    {
        var end = Clock.Time + seconds;
        return Until(() => Clock.Time >= end);
    }

    public static IWaitable RealSeconds(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return Until(() => Clock.RealTime >= end);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> test) : IWaitable
    {
        public bool IsDone => test();
    }
}
