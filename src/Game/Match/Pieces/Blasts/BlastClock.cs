namespace Kestal.Match;

/// <summary>Counts the steps of a blast. Time left over is dropped, so no frame brings more than one.</summary>
public sealed class BlastClock(float secondsPerStep, bool startsAtOnce = false)
{
    private float _elapsed = startsAtOnce ? secondsPerStep : 0;

    /// <summary>The distance from the centre that has been reached; -1 before the first step.</summary>
    public int Range { get; private set; } = -1;

    /// <summary>Lets time pass, and answers whether that made a step.</summary>
    public bool Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        if (_elapsed < secondsPerStep)
            return false;

        _elapsed = 0;
        Range++;
        return true;
    }
}
