using System.Globalization;

namespace Kestal.Activities;

/// <summary>The window of one activity in UTC seconds, with the test of its end and the text of the time it has left.</summary>
public sealed class TimeRange : IDisposable
{
    public const string TimeOutKey = "k.ui_Activity_TimeOut";

    private const string DaysKey = "k.ui_event_Time_Days";
    private const string DayKey = "k.ui_event_Time_d";
    private const string HourKey = "k.ui_event_Time_h";
    private const string MinuteKey = "k.ui_event_Time_m";
    private const string SecondKey = "k.ui_event_Time_s";

    /// <summary>Past this many hours of a last day, the day counts whole.</summary>
    private const int RoundUpHours = 12;

    /// <summary>The zone of the log's first form of the bounds.</summary>
    private static readonly TimeSpan LogZone = TimeSpan.FromHours(8);

    private static readonly TimeSpan EnoughTime = TimeSpan.FromDays(2);
    private static readonly TimeSpan TimeStep1 = TimeSpan.FromDays(1);
    private static readonly TimeSpan TimeStep2 = TimeSpan.FromHours(1);

    private string _timeStrDays = "";
    private string _timeStrD = "";
    private string _timeStrH = "";
    private string _timeStrM = "";
    private string _timeStrS = "";
    private bool _isDisposed;

    private TimeRange(int start, int end)
    {
        (Start, End) = (start, end);
        ReadWords();
        EventManager.RegisterEvent(EventKeys.USER_LANGUAGECHANGED, ReadWords);
    }

    public int Start { get; private set; }

    public int End { get; private set; }

    /// <summary>Seconds to the end; negative once it has passed.</summary>
    public int TimeRemaining => End - TimeUtil.GetUTCTimestamp(second: true);

    /// <summary>The time to the end; a window still to come shows it too, since it has not ended.</summary>
    public string TimeRemainingString
    {
        get
        {
            var remaining = TimeRemaining;
            if (remaining < 1)
                return LangUtil.Get(TimeOutKey);

            var left = TimeSpan.FromSeconds(remaining);
            if (left >= EnoughTime)
                return StringUtil.WithUnit(Number(left.Days + (left.Hours > RoundUpHours ? 1 : 0)), _timeStrDays);
            if (left >= TimeStep1)
                return StringUtil.TwoAmounts(left.Days, _timeStrD, left.Hours, _timeStrH);
            return left >= TimeStep2
                ? StringUtil.TwoAmounts(left.Hours, _timeStrH, left.Minutes, _timeStrM)
                : StringUtil.TwoAmounts(left.Minutes, _timeStrM, left.Seconds, _timeStrS);
        }
    }

    public static TimeRange Create(int start, int end) => new(start, end);

    /// <summary>Strictly inside: neither bound itself belongs to the window.</summary>
    public bool Contain(int time) => Start < time && time < End;

    /// <summary>Whether the window has come to its end by that time; a window still to come is not over.</summary>
    public bool IsOver(int time) => time >= End;

    public void Update(int start, int end) => (Start, End) = (start, end);

    /// <summary>Leaves the language event. Harmless twice.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        EventManager.UnregisterEvent(EventKeys.USER_LANGUAGECHANGED, ReadWords);
    }

    public override string ToString() => KString.Format(
        "[TimeRange] {0}-{1} (UTC+8), {2}-{3} (UTC)",
        Stamp(Start, LogZone), Stamp(End, LogZone), Stamp(Start, TimeSpan.Zero), Stamp(End, TimeSpan.Zero));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);


    private static string Stamp(int time, TimeSpan zone) =>
        DateTimeOffset.FromUnixTimeSeconds(time).ToOffset(zone).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);

    private void ReadWords() => (_timeStrDays, _timeStrD, _timeStrH, _timeStrM, _timeStrS) =
        (LangUtil.Get(DaysKey), LangUtil.Get(DayKey), LangUtil.Get(HourKey), LangUtil.Get(MinuteKey), LangUtil.Get(SecondKey));
}
