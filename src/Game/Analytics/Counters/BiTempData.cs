namespace Kestal.Analytics;

/// <summary>What the analytics remember for this run only.</summary>
public sealed class BiTempData
{
    /// <summary>Restarted whenever the game resumes.</summary>
    public TimeWatcher DurationSinceStart { get; } = new();

    /// <summary>The run timer's seconds at the last start-up milestone.</summary>
    public int LastGuideTimePoint { get; set; }

    public MatchTempData Match { get; set; } = new();
    public StoryTempData Story { get; } = new();
    public TutoTempData Tuto { get; } = new();

    public void DoUpdate(float deltaTime)
    {
        DurationSinceStart.DoUpdate(deltaTime);
        Match.DurationForMatchGame.DoUpdate(deltaTime);
        Story.DurationForTask.DoUpdate(deltaTime);
        Tuto.DurationForTuto.DoUpdate(deltaTime);
    }
}

/// <summary>The story task being played.</summary>
public sealed class StoryTempData
{
    public TimeWatcher DurationForTask { get; } = new();
    public bool UserTipUsed { get; set; }

    public void Reset()
    {
        UserTipUsed = false;
        DurationForTask.StopAtZero();
    }
}

/// <summary>The tutorial being shown.</summary>
public sealed class TutoTempData
{
    public TimeWatcher DurationForTuto { get; } = new();

    public void Reset() => DurationForTuto.StopAtZero();
}
