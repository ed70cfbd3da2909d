namespace Kestal.Match;

/// <summary>Spaces out the flights that leave one spot in one frame, so that they follow each other.</summary>
public sealed class LaunchQueue(float secondsApart)
{
    private (Vector2 Pos, long Frame)? _lastStart;
    private int _queued;

    /// <summary>How long a flight from this spot waits before it leaves.</summary>
    public float WaitAt(Vector2 start)
    {
        _queued = _lastStart == (start, Clock.Frame) ? _queued + 1 : 0;
        _lastStart = (start, Clock.Frame);
        return _queued * secondsApart;
    }
}
