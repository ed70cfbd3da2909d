namespace Kestal.Core;

/// <summary>The host's clock and calendar. A time stamp is a 32-bit count of seconds since 1970-01-01 UTC.</summary>
public static class TimeUtil
{
    public static readonly DateTime UTC_BASE = DateTime.UnixEpoch;

    private const int DaysPerWeek = 7;

    private static readonly TimeSpan LastSecondOfDay = new(23, 59, 59);

    public static DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    /// <summary>The time in the host's zone. Turn it into a time stamp with <see cref="GetUTCTimestamp(DateTime)"/>.</summary>
    public static DateTime Now => Time.GetLocalNow().DateTime;

    private static TimeProvider Time => World.IsRunning ? World.Current.Host.Time : TimeProvider.System;

    /// <summary>Now, with the fraction of the second.</summary>
    public static double GetUTCTimestamp() => (UtcNow - UTC_BASE).TotalSeconds;

    /// <summary>Now, to the nearest second; or in milliseconds, which overflows for any present-day time.</summary>
    public static int GetUTCTimestamp(bool second) =>
        second ? ConvertUtcToSeconds(UtcNow) : Convert.ToInt32((UtcNow - UTC_BASE).TotalMilliseconds);

    /// <summary>The whole seconds of a time, which counts as the host's local time unless its kind is UTC.</summary>
    public static int GetUTCTimestamp(DateTime dt) => checked((int)(ToUtc(dt) - UTC_BASE).TotalSeconds);

    public static int GetFixUTCTimestamp(int checkTime, bool second = true) => Math.Min(GetUTCTimestamp(second), checkTime);

    public static int ConvertUtcToSeconds(DateTime utcDateTime) => Convert.ToInt32((utcDateTime - UTC_BASE).TotalSeconds);

    public static DateTime FromUTCTimestamp(double timestamp) => UTC_BASE.AddMilliseconds(Math.Round(timestamp * 1000));

    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;

        var offset = Time.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return DateTime.SpecifyKind(time - offset, DateTimeKind.Utc);
    }

    /// <param name="offset">Hours ahead of UTC.</param>
    public static DateTime ConvertTimeFromUtc(DateTime utc, double offset) =>
        WholeSeconds(utc.AddHours(offset), DateTimeKind.Unspecified);

    public static DateTime ConvertTimeToUtc(DateTime datetime, double offset) =>
        WholeSeconds(datetime.AddHours(-offset), DateTimeKind.Utc);

    /// <summary>The whole hours of the current offset from UTC.</summary>
    public static int GetLocalTimeZone() => Time.GetLocalNow().Offset.Hours;

    public static int GetLocalTimeZoneSeconds() => (int)Time.GetLocalNow().Offset.TotalSeconds;

    public static DateTime GetDayStart(DateTime dataTime) => dataTime.Date;

    public static DateTime GetDayEnd(DateTime dataTime) => dataTime.Date + LastSecondOfDay;

    public static bool IsDayEnd(DateTime dataTime) => dataTime.TimeOfDay >= LastSecondOfDay;

    /// <summary>The week's Monday. A Sunday gives the Monday after it: saved sign-ins and the server rely on that.</summary>
    public static DateTime GetWeekStart(DateTime dataTime) => dataTime.Date.AddDays(DayOfWeek.Monday - dataTime.DayOfWeek);

    /// <summary>The next Sunday, at the same time of day.</summary>
    public static DateTime GetWeekEnd(DateTime dataTime) => dataTime.AddDays(DaysPerWeek - (int)dataTime.DayOfWeek);

    private static DateTime WholeSeconds(DateTime time, DateTimeKind kind) =>
        new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, kind);
}
