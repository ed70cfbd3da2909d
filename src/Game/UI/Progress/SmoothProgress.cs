namespace Kestal.UI;

/// <summary>A value that creeps up to a target, at a speed that would take it from 0 to 1 in a given time.</summary>
public sealed class SmoothProgress(float duration)
{
    private bool _isComplete;

    /// <summary>The target.</summary>
    public float Progress { private get; set; }

    public float ProgressSmooth { get; private set; }

    public void DoUpdate(float deltaTime)
    {
        ProgressSmooth = MathF.Max(0, duration > 0 ? MathF.Min(ProgressSmooth + deltaTime / duration, Progress) : Progress);
        Log.Info(FormattableString.Invariant($"{ProgressSmooth}"));
    }

    public void Stop() => _isComplete = true;

    public bool IsFinish() => _isComplete;
}
