/*
 * Checks the remaining-time text and the bounds of TimeRange against a clock pinned to Now. The
 * constructor sets that clock for each case, since xUnit builds a new instance every time, and
 * tests move it on when time has to pass. Dispose puts the language back to English because
 * LanguageManager is shared and a switch to Chinese would reach later tests.
 */
using Kestal.Activities;

namespace Kestal.Tests.Activities;

public sealed class TimeRangeTests : IDisposable
{
    private const int Now = 1_800_000_000;
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    public TimeRangeTests() => TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now));

    public void Dispose() => LanguageManager.Instance.SwitchTo("en");

    /// <summary>
    /// From two days up only whole days show, rounded: 2 days 12 hours still reads 2, and 13 hours
    /// more than 2 days reads 3. Below that two units show and the rest is cut, so 1h 5m 9s reads
    /// "1h 5m". Zero or less reads as ended.
    /// </summary>
    [Theory]
    [InlineData(2 * Day, "2 days", "2天")]
    [InlineData((2 * Day) + (12 * Hour), "2 days", "2天")]
    [InlineData((2 * Day) + (13 * Hour), "3 days", "3天")]
    [InlineData((6 * Day) + (23 * Hour) + 59, "7 days", "7天")]
    [InlineData(Day, "1d 0h", "1天0小时")]
    [InlineData((2 * Day) - 1, "1d 23h", "1天23小时")]
    [InlineData(Hour + (5 * Minute) + 9, "1h 5m", "1小时5分")]
    [InlineData(Hour - 1, "59m 59s", "59分59秒")]
    [InlineData(59, "0m 59s", "0分59秒")]
    [InlineData(1, "0m 1s", "0分1秒")]
    [InlineData(0, "Ended", "已结束")]
    [InlineData(-Day, "Ended", "已结束")]
    public void TheTimeLeftReadsInTheLargestUnitsThatFit(int left, string english, string chinese)
    {
        using var range = TimeRange.Create(Now - Day, Now + left);
        Assert.Equal(english, range.TimeRemainingString);
        // The same range is read again after the switch, so its text must follow the language
        // without a new range.
        LanguageManager.Instance.SwitchTo("zh");
        Assert.Equal(chinese, range.TimeRemainingString);
    }

    [Fact]
    public void AWindowThatIsStillAheadShowsTheTimeToItsEndAndReadsAsEndedOnlyOnceItIsOver()
    {
        using var range = TimeRange.Create(Now + 10, Now + Day);
        Assert.Equal("1d 0h", range.TimeRemainingString);
        // The window opens now with 86,390 seconds left, which is 23h 59m 50s, and the seconds are
        // cut.
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + 10));
        Assert.Equal("23h 59m", range.TimeRemainingString);
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + Day));
        Assert.Equal("Ended", range.TimeRemainingString);
    }

    /// <summary>
    /// Both ends are exclusive, so 100 to 200 holds 101 to 199, and a window with equal ends holds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 100, false)]
    [InlineData(100, 200, 101, true)]
    [InlineData(100, 200, 199, true)]
    [InlineData(100, 200, 200, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(50, 50, 50, false)]
    public void NeitherBoundBelongsToTheWindow(int start, int end, int time, bool isInside)
    {
        using var range = TimeRange.Create(start, end);
        Assert.Equal(isInside, range.Contain(time));
    }

    [Fact]
    public void ASwitchOfLanguageReachesEveryRangeAtOnceAndNotOneThatWasDisposed()
    {
        using var first = TimeRange.Create(Now, Now + (3 * Day));
        using var second = TimeRange.Create(Now, Now + (5 * Minute));
        var gone = TimeRange.Create(Now, Now + (5 * Minute));
        gone.Dispose();

        LanguageManager.Instance.SwitchTo("zh");

        // The disposed range keeps the English text it had before the switch, while the two live
        // ones change.
        Assert.Equal(("3天", "5分0秒", "5m 0s"), (first.TimeRemainingString, second.TimeRemainingString, gone.TimeRemainingString));
    }
}
