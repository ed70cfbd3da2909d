/*
 * Adds up the frame times passed to DoUpdate while Pause is false, so the total moves only when
 * the owner calls it.
 */
namespace Kestal.Analytics;

/// <summary>A stopwatch that runs on frame time, from its creation.</summary>
public sealed class TimeWatcher
{
    public double Time { get; private set; }

    /// <summary>
    /// The cast drops the fraction: 59.9 gives 59.
    /// </summary>
    public int TimeSec => (int)Time;

    public bool Pause { get; set; }

    public void Start(bool reset)
    {
        if (reset)
            Reset();
        Pause = false;
    }

    public void Stop() => Pause = true;

    public void Reset() => Time = 0;

    public void StopAtZero() => (Time, Pause) = (0, true);

    public void DoUpdate(float deltaTime)
    {
        if (!Pause)
            Time += deltaTime;
    }
}
