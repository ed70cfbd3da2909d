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
    /// <param name="beatsPerSecond">
    /// Fewer beats than the clock's, for a loop that changes so slowly that it is seen as well at them; 0 for the clock's.
    /// </param>
    public float Take(float deltaTime, bool onlyLoops, int beatsPerSecond = 0)
    {
        _held += deltaTime;
        if (onlyLoops && !Clock.IsIdleBeatOf(beatsPerSecond))
            return 0;

        var taken = _held;
        _held = 0;
        return taken;
    }
}
