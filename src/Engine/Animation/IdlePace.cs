namespace Kestal.Engine;

/// <summary>
/// Holds back the time of an animation that only loops, which nothing waits on, and lets it through on the beats of
/// <see cref="Clock.IdleBeatsPerSecond"/>. Such an animation need not move more often than it is seen, and all of them
/// move on the same frames, so the frames between them need not be drawn again.
/// </summary>
public struct IdlePace
{
    private float _held;

    /// <summary>The time to move on by in this frame: all that was held, on a beat or when not only looping; else none.</summary>
    public float Take(float deltaTime, bool onlyLoops)
    {
        _held += deltaTime;
        if (onlyLoops && !Clock.IsIdleBeat)
            return 0;

        var taken = _held;
        _held = 0;
        return taken;
    }
}
