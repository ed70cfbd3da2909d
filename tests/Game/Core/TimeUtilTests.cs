/*
 * Checks time zone offsets, week bounds and second-based timestamps of TimeUtil, with the test
 * host supplying the local zone.
 */
namespace Kestal.Tests.Core;

public sealed class TimeUtilTests : IDisposable
{
    /// <summary>
    /// The host outlives the test, so its zone is put back for those that follow.
    /// </summary>
    public void Dispose() => TestGame.Host.Time.Zone = TimeZoneInfo.Utc;

    [Theory]
    [InlineData(330, 5)]
    [InlineData(-210, -3)]
    public void LocalTimeFollowsTheHostsZoneToTheMinute(int offsetMinutes, int wholeHours)
    {
        TestGame.Host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromMinutes(offsetMinutes), null, null);

        // Whole hours are cut towards zero: -210 minutes is -3.5 hours and gives -3.
        Assert.Equal((wholeHours, offsetMinutes * 60), (TimeUtil.GetLocalTimeZone(), TimeUtil.GetLocalTimeZoneSeconds()));
        // The day ends at 23:59:59 local time, second 86,399. At +330 minutes that is 86,399 -
        // 19,800 = 66,599 in UTC.
        Assert.Equal(86_399 - offsetMinutes * 60, TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(new DateTime(1970, 1, 1))));
        Assert.Equal((int)TimeUtil.GetUTCTimestamp(), TimeUtil.GetUTCTimestamp(TimeUtil.Now));
    }

    [Theory]
    [InlineData(1, 1, 7)] // Monday
    [InlineData(6, 1, 7)]
    [InlineData(7, 8, 14)] // Sunday already belongs to the next week.
    public void AWeekRunsFromMonday(int dayOfJune, int start, int end)
    {
        var time = new DateTime(2026, 6, dayOfJune, 14, 0, 0);
        Assert.Equal(new DateTime(2026, 6, start), TimeUtil.GetWeekStart(time));
        // The week's end keeps the time of day, while its start falls on midnight.
        Assert.Equal(new DateTime(2026, 6, end, 14, 0, 0), TimeUtil.GetWeekEnd(time));
    }

    [Fact]
    public void TimeStampsRoundToEvenAndNeverWrap()
    {
        Assert.All([1.5, 2.5], seconds => Assert.Equal(2, TimeUtil.ConvertUtcToSeconds(TimeUtil.FromUTCTimestamp(seconds))));
        // The year 2039 lies past the last second that a signed 32-bit number can hold.
        Assert.Throws<OverflowException>(() => TimeUtil.GetUTCTimestamp(new DateTime(2039, 1, 1)));
    }
}
