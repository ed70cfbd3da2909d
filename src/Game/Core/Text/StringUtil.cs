using System.Globalization;
using System.Text;

namespace Kestal.Core;

/// <summary>Small conversions of text: Base64, numbers, and the durations that timers show.</summary>
public static class StringUtil
{
    /// <summary>Where the wide characters of Chinese begin.</summary>
    private const char FirstChineseCharacter = '\u2E80';

    private const char CountSign = '×';
    private const string MinuteKey = "k.ui_event_Time_m";
    private const string MinutesAloneKey = "k.ui_event_Time_min";

    public static string ToBase64String(string plain) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plain));

    public static string FromBase64String(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    public static int TryParseString(string? value, int def = 0) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : def;

    public static KJSONObject? DeserializeFromStringToKJson(string? value) => KJSON.Deserialize(value);

    public static string? GetRandomValue(IReadOnlyList<string>? values) =>
        values is { Count: > 0 } ? values[World.Current.Random.Next(values.Count)] : null;

    /// <summary>
    /// The two largest units of a duration in the current language, such as "2h 5m"; the larger alone when the smaller is
    /// none, as "1h" or "30 min", in place of a bare "0s".
    /// </summary>
    public static string ShortTimeStr(int timeInSecs) => TimeSpan.FromSeconds(timeInSecs) switch
    {
        { Days: > 0 } span => TwoUnits(span.Days, "k.ui_event_Time_d", span.Hours, "k.ui_event_Time_h"),
        { Hours: > 0 } span => TwoUnits(span.Hours, "k.ui_event_Time_h", span.Minutes, MinuteKey),
        var span => TwoUnits(span.Minutes, MinuteKey, span.Seconds, "k.ui_event_Time_s"),
    };

    /// <summary>
    /// A number with its unit: "2 days", but "2天", since Chinese sets no space between a number and a unit of its own
    /// characters.
    /// </summary>
    public static string WithUnit(string number, string unit) =>
        IsChinese(unit) ? number + unit : KString.Format("{0} {1}", number, unit);

    /// <summary>Two amounts with their short units, the larger first: "1d 5h", but "1天5小时", which Chinese writes as one word.</summary>
    public static string TwoAmounts(int large, string largeUnit, int small, string smallUnit) => KString.Format(
        IsChinese(smallUnit) ? "{0}{1}{2}{3}" : "{0}{1} {2}{3}",
        large.ToString(CultureInfo.InvariantCulture), largeUnit, small.ToString(CultureInfo.InvariantCulture), smallUnit);

    /// <summary>A level as the game marks it everywhere, "Lv. 5", in every language.</summary>
    public static string LevelMark(int level) => KString.Format("Lv. {0}", level);

    /// <summary>How many of a thing there are, as "×3"; the same sign in every language.</summary>
    public static string Count(long count) => KString.Format("{0}{1}", CountSign, count);

    /// <summary>
    /// An amount of coins as the purse, the prices and the awards all write it, its thousands grouped with commas: "1,500",
    /// in every language.
    /// </summary>
    public static string Coins(long coins) => coins.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>A count of coins, as "×1,500".</summary>
    public static string CoinCount(long coins) => CountSign + Coins(coins);

    /// <summary>
    /// A count with a space of <paramref name="gapSize"/> after its sign, for a rich text whose thick outline would join the
    /// sign to the digits.
    /// </summary>
    public static string Count(long count, int gapSize) => KString.Format("{0}<size={1}> </size>{2}", CountSign, gapSize, count);

    /// <summary>Seconds as a clock: "01:01", or from an hour on "01:00:00".</summary>
    public static string FormatTime(int time)
    {
        var span = TimeSpan.FromSeconds(Math.Max(time, 0));
        var format = span.TotalHours >= 1 ? "{0:00}:{1:00}:{2:00}" : "{1:00}:{2:00}";
        return KString.Format(format, (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    private static string TwoUnits(int large, string largeKey, int small, string smallKey) => small == 0
        ? OneUnit(large, largeKey)
        : TwoAmounts(large, LangUtil.Get(largeKey), small, LangUtil.Get(smallKey));

    /// <summary>Minutes alone read as "30 min", "30分钟"; a lone day or hour keeps its short unit.</summary>
    private static string OneUnit(int amount, string key)
    {
        var number = amount.ToString(CultureInfo.InvariantCulture);
        return key == MinuteKey ? WithUnit(number, LangUtil.Get(MinutesAloneKey)) : number + LangUtil.Get(key);
    }

    private static bool IsChinese(string unit) => unit.Length > 0 && unit[0] >= FirstChineseCharacter;
}
