namespace Kestal.Engine;

/// <summary>A wall clock that moves with the world's frames and can be set ahead.</summary>
public sealed class SimulatedTime : TimeProvider
{
    private DateTimeOffset _start = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);
    private TimeSpan _skipped;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    private TimeSpan Elapsed => _skipped + TimeSpan.FromSeconds(World.IsRunning ? Clock.RealTime : 0);

    public override DateTimeOffset GetUtcNow() => _start + Elapsed;

    public override long GetTimestamp() => Elapsed.Ticks;

    /// <summary>Lets time pass without any frame.</summary>
    public void Skip(TimeSpan span) => _skipped += span;

    /// <summary>Sets the date as a user would; the monotonic time stamp is not affected.</summary>
    public void Set(DateTimeOffset now) => _start = now.ToUniversalTime() - Elapsed;
}
