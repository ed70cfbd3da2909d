/*
 * Claims daily sign-ins on a clock the tests move, and checks the cell counted, the times stored
 * and when the reward is offered. Each test that depends on the weekday first goes to noon of a
 * known day through SkipToNoonOf, then moves on with Skip and claims through UserDataService.
 * Results are read from UserDataReader or straight from the record's signInfo.
 */
using Kestal.Shop;
using Kestal.Tutorial;

namespace Kestal.Tests.Player;

public sealed class SignInTests : PlayerStage
{
    private const int Day = UserDataWriter.DaySeconds;
    private const int Noon = Day / 2;

    /// <summary>Claims at noon on the given days after the first, which falls on <paramref name="start"/>.</summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, new[] { 0, 1, 2, 9 }, new[] { 1, 2, 3, 1 })]
    [InlineData(DayOfWeek.Saturday, new[] { 0, 1, 2 }, new[] { 1, 2, 1 })]
    [InlineData(DayOfWeek.Sunday, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 1, 2, 3, 4, 5, 6, 7, 1 })]
    [InlineData(DayOfWeek.Wednesday, new[] { 0, 0, 1, 3, 8 }, new[] { 1, 1, 2, 3, 1 })]
    public void AClaimTakesTheNextCellOfItsWeekOrBeginsANewOne(DayOfWeek start, int[] days, int[] cells)
    {
        // From a Saturday, days 0, 1 and 2 give cells 1, 2 and 1, because Monday opens a new week.
        // A second claim on the same day leaves the count as it was, and a missed day within the
        // week costs no cell.
        SkipToNoonOf(start);
        var first = TimeUtil.Now;
        List<int> counts = [];
        foreach (var day in days)
        {
            // Days count from the first claim, so the skip is measured from the present clock; a
            // repeated day skips nothing.
            Skip((int)(first.AddDays(day) - TimeUtil.Now).TotalSeconds);
            UserDataService.TryDailySignIn();
            counts.Add(UserDataReader.sign_curr_week_count);
        }

        Assert.Equal(cells, counts);
    }

    [Fact]
    public void AWeekBegunOnASundayStartsOnTheNextMondayAndTheDayEndsAtItsLastSecond()
    {
        SkipToNoonOf(DayOfWeek.Sunday);
        var sunday = TimeUtil.Now;
        UserDataService.TryDailySignIn();

        var signIn = Info.signInfo;
        // A Sunday claim belongs to the week that starts the next midnight, which is why eight
        // daily claims from a Sunday reach cell 7 before starting over.
        Assert.Equal(TimeUtil.GetUTCTimestamp(sunday.Date.AddDays(1)), signIn.weekStartTime);
        Assert.Equal(TimeUtil.GetUTCTimestamp(sunday.Date.AddDays(1).AddSeconds(-1)), signIn.lastSignInDayEnd);

        // Noon plus half a day less one second is 23:59:59, still the claimed day; one second more
        // is midnight and the next claim is due.
        Skip(Noon - 1);
        Assert.False(UserDataReader.sign_is_can_do);
        Skip(1);
        Assert.True(UserDataReader.sign_is_can_do);
    }

    /// <summary>Level is the next level to play: 4 has won the third, which stands for the task list's lessons.</summary>
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(0, true, false, false)]
    [InlineData(4, true, false, true)]
    [InlineData(4, true, true, false)]
    public void TheDailyRewardWaitsForTheLessonsAndTheSignInLevelAndOnlyForADueDay(int level, bool lessonsDone, bool isSigned, bool isOffered)
    {
        Info.levelInfo.level = level;
        if (lessonsDone)
            Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(100, Kestal.Tutorial.Tutorial.TaskCases.Count));
        if (isSigned)
            UserDataService.TryDailySignIn();

        // No event at all and an event of another priority both count as not offered.
        Assert.Equal(isOffered, new DailyRewardResolveEventProvider().GetEvent() is { } evt && evt.Priority == 5);
        Assert.Equal(lessonsDone, TutorialMgr.Instance.IsUITaskCasesCompleted);
    }

    /// <summary>To noon exactly, since the due time is compared with the clock rounded to the second.</summary>
    private static void SkipToNoonOf(DayOfWeek weekday)
    {
        // Adding 7 before the remainder keeps the day difference from 0 to 6: from Friday (5) to
        // Monday (1) it is (1 - 5 + 7) % 7 = 3. If that noon is now or already past, the next
        // week's is taken, so the clock only moves forward.
        var now = TimeUtil.Now;
        var target = now.Date.AddDays(((int)weekday - (int)now.DayOfWeek + 7) % 7).AddSeconds(Noon);
        if (target <= now)
            target = target.AddDays(7);
        TestGame.Host.Time.Skip(target - now);
    }
}
