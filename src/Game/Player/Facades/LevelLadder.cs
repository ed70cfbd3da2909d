namespace Kestal.Player;

/// <summary>The levels of an attribute, given by the ascending values at which they begin.</summary>
internal readonly struct LevelLadder(int[] thresholds)
{
    public int LevelOf(int value) => Math.Max(Reached(value), 1);

    /// <summary>A level past the top asks as much as the top.</summary>
    public int ThresholdOf(int level) => thresholds.Take(level).LastOrDefault();

    /// <summary>The fraction of the way to the next level; 0 at the top.</summary>
    public float ProgressOf(int value)
    {
        var reached = Reached(value);
        var floor = ThresholdOf(reached);
        return reached < thresholds.Length ? (float)(value - floor) / (thresholds[reached] - floor) : 0;
    }

    private int Reached(int value) => thresholds.TakeWhile(threshold => value >= threshold).Count();
}
