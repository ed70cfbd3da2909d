/*
 * Checks the rules for what a player owns: counts stay within their bounds, payments never go
 * below zero, and cakes are held, lost, returned and refilled as levels and time go by. Tests set
 * up the record directly through Package and Info, act through UserDataWriter, UserDataService or
 * Manager, and often assert on the record that Manager.Init() returns, so that the change must
 * also have been saved. PlayerStage supplies a new player for each case and collects the analytics
 * reports.
 */
using Kestal.Analytics;
using Kestal.Story;
using Kestal.Tutorial;

namespace Kestal.Tests.Player;

public sealed class EconomyTests : PlayerStage
{
    private const int Day = UserDataWriter.DaySeconds;

    /// <summary>
    /// Energy has an upper bound too: a new player holds 5 cakes and adding 10 still leaves 5. The
    /// int.MinValue cases make sure that a huge loss ends at 0 and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(ZentiItems.Coin, -5000, 0)]
    [InlineData(ZentiItems.Star, -3, 0)]
    [InlineData(ZentiItems.Energy, 10, 5)]
    [InlineData(ZentiItems.Energy, -6, 0)]
    [InlineData(ZentiItems.PropGlove, -1, 0)]
    [InlineData(ZentiItems.Coin, int.MinValue, 0)]
    [InlineData(ZentiItems.InfinitEnergy, int.MinValue, 0)]
    public void EachGoodKeepsItsBounds(int item, int delta, int expected)
    {
        UserDataWriter.package_add(item, delta);
        Assert.Equal(expected, UserDataReader.package_get_cnt(item));
    }

    [Theory]
    [InlineData(UserAttr.Art, 3, -10, 0)]
    [InlineData(UserAttr.Reputation, int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(UserAttr.Favor, 3, -10, 0)]
    [InlineData(UserAttr.Favor, int.MaxValue - 5, 100, int.MaxValue)]
    public void AttributesAndFavourAreRaisedLikeCounts(UserAttr attr, int held, int award, int expected)
    {
        const int Suitor = 2001;
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        UserDataWriter.relation_add_favor(Suitor, held);
        UserDataWriter.basic_set_attr(attr, held);

        // Favour belongs to one character and so needs the suitor's id, while the other attributes
        // belong to the player; both kinds go through AddAward.
        var given = attr == UserAttr.Favor ? AwardConf.CreateFavor(Suitor, award) : AwardConf.CreateAttr(attr, award);
        UserDataService.AddAward(given);

        Manager.Init();
        var raised = attr == UserAttr.Favor ? UserDataReader.relation_get_favor(Suitor) : UserDataReader.basic_get_attr(attr);
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void AWinOrAGiftAtTheLargestCountsLeavesThemThere()
    {
        (Package.cash, Package.star) = (2_147_483_600, int.MaxValue);
        UserDataWriter.package_add(ZentiItems.PropGlove, int.MaxValue - 1);
        UserDataWriter.level_passed(coin: 100, star: 1);
        UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.PropGlove, 2), AwardConf.CreateItem(ZentiItems.Star, 5));

        var saved = Manager.Init().packageInfo;
        Assert.Equal((int.MaxValue, int.MaxValue), (saved.cash, saved.star));
        Assert.Equal(int.MaxValue, UserDataReader.package_get_cnt(ZentiItems.PropGlove));
    }

    [Fact]
    public void APaymentOfMoreThanIsOwnedLeavesNothingAndNeverLess()
    {
        (Package.cash, Package.star, Package.cake) = (300, 2, 0);
        UserDataWriter.package_add(ZentiItems.PropMagic, 1);
        var play = new PlayMatchInfo(4);
        play.matchBrings[BringFrom.User] = [new(MatchBringType.Color, BringFrom.User, 3)];

        UserDataWriter.package_add_star(-3);
        UserDataService.UseCoinBuyStep(900);
        UserDataService.UseCoinBuyMagicTool(MagicToolType.Glove, cost: 500, count: 1);
        UserDataService.UseMagicTool(ZentiItems.PropMagic, 4);
        UserDataService.MatchStart(play);
        UserDataService.MatchUserOperated();

        var saved = Manager.Init();
        Assert.Equal((0, 0, 0, 0), (Package.cash, Package.star, Package.cake, saved.energyInfo.holdEnergy));
        Assert.Equal(0, UserDataReader.package_get_cnt(ZentiItems.PropMagic));
        // Bringing boosters that were never owned must not even create an entry for them, so the
        // id alone is enough to fail.
        Assert.DoesNotContain(Package.items, item => item.id == ZentiItems.PropColorBall || item.cnt < 0);
    }

    /// <summary>
    /// A player starts with 5 cakes. Level 3 costs one once a move was made; level 1 and unlimited
    /// energy cost none but still count as a failure; leaving without a move costs nothing and
    /// counts as nothing.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 4, 1, 1)]
    [InlineData(1, true, false, 5, 1, 0)]
    [InlineData(3, false, false, 5, 0, 0)]
    [InlineData(3, true, true, 5, 1, 0)]
    public void ALostLevelCostsOnlyACakeThatWasHeld(
        int level, bool hasMoved, bool isUnlimited, int cakes, int failures, int reports)
    {
        Package.limitlessEnergy = isUnlimited ? 60 : 0;
        UserDataWriter.package_add(ZentiItems.PropBompStripe, 3);
        var play = new PlayMatchInfo(level);
        play.matchBrings[BringFrom.User] = [new(MatchBringType.Bomb_Hor, BringFrom.User, 2)];
        // Only boosters brought by the user are paid for, and only after a move: 3 owned less 2
        // leaves 1, and this additional one from Ovela changes nothing.
        play.matchBrings[BringFrom.Ovela] = [new(MatchBringType.Bomb_Hor, BringFrom.Ovela, 1)];

        UserDataService.MatchStart(play);
        // MatchUserOperated is what charges for the level, and it runs only if OnOperate returns
        // true.
        if (hasMoved && play.OnOperate())
            UserDataService.MatchUserOperated();
        UserDataService.MatchComplete(play);

        var saved = Manager.Init();
        // The held energy is back to 0 in each case, since a cake left there would be charged
        // again as an unfinished level at the next login.
        Assert.Equal((cakes, 0, failures), (Package.cake, saved.energyInfo.holdEnergy, saved.levelInfo.failedCount));
        Assert.Equal(hasMoved ? 1 : 3, UserDataReader.package_get_bomb_cnt(MatchBringType.Bomb_Hor));
        Assert.Equal(reports, Reports.OfType<ItemFlowInfo>().Count(flow => flow.Reason == MainReason.UseCake));
    }

    /// <summary>Old records hold many cakes, and damaged ones fewer than none.</summary>
    [Theory]
    [InlineData(3, 1, 2, 1, -1)]
    [InlineData(1, 1, 3, 1, 0)]
    [InlineData(3, 19, 2, 1, -19)]
    [InlineData(3, 0, 2, 0, 0)]
    [InlineData(3, -2, 2, 0, 0)]
    public void ACakeHeldByALevelThatNeverEndedIsSettledAtTheNextEntryAsALevelLeft(
        int level, int held, int cakes, int failures, int charged)
    {
        (Info.levelInfo.level, Package.cake, Info.energyInfo.holdEnergy) = (level, 2, held);
        UserDataService.Save();
        Manager.Init();

        Manager.Login();
        // The second login must find nothing left to settle; otherwise failures and reports would
        // double.
        Manager.Login();

        var saved = Manager.Init();
        Assert.Equal((cakes, 0, failures), (saved.packageInfo.cake, saved.energyInfo.holdEnergy, saved.levelInfo.failedCount));
        var flows = Reports.OfType<ItemFlowInfo>();
        Assert.Equal(charged, flows.Where(flow => flow.Reason == MainReason.UseCake).Sum(flow => flow.Delta));
    }

    /// <summary>
    /// One cake returns every 1200 s, up to 5. After 1000 s none has come and 200 s remain. After
    /// 2500 s two have come and the spare 100 s are dropped, so the wait is 1200 again. A last
    /// recovery 3600 s in the future gives nothing and a wait of 4800 s, and a full stock has no
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(0, 2500, 2, 1200)]
    [InlineData(0, 1000, 0, 200)]
    [InlineData(4, 10000, 5, 1200)]
    [InlineData(3, -3600, 3, 4800)]
    [InlineData(5, 3600, 5, 0)]
    public void CakesReturnByWholeIntervals(int cakes, int secondsSince, int expected, int nextIn)
    {
        Package.cake = cakes;
        Info.energyInfo.lastRecoverUTCTime = TimeUtil.GetUTCTimestamp(second: true) - secondsSince;
        Manager.DoUpdate(0);
        Assert.Equal((expected, nextIn), (Package.cake, UserDataReader.energy_next_recover_in));
    }

    [Fact]
    public void UnlimitedEnergyRefillsRunsDownAndIsLostWhenTheClockGoesBack()
    {
        Package.cake = 2;
        UserDataWriter.package_add(ZentiItems.InfinitEnergy, 3600);
        Skip(1000);
        Manager.DoUpdate(0);
        Assert.Equal((5, 2600), (Package.cake, UserDataReader.energy_limitness_left));

        // Puts the last update one second ahead of the clock, which looks the same as a clock that
        // was set back.
        Info.energyInfo.lastUpdateTime++;
        Manager.DoUpdate(0);
        Assert.False(UserDataReader.energy_is_limitless);
    }

    [Fact]
    public void ADayIsSignedOnceAndTheEighthBeginsANewWeek()
    {
        // Moves on to a coming Monday, between 2 and 8 days away: 7 days from a Monday, 8 from a
        // Sunday. The eight days then run from one Monday to the next.
        Skip(((int)DayOfWeek.Monday + 7 - (int)TimeUtil.Now.DayOfWeek) * Day);
        List<int> counts = [];
        for (var day = 0; day < 8; day++, Skip(Day))
        {
            UserDataService.TryDailySignIn();
            // The second call on the same day must not count, or the list would grow by two a day.
            UserDataService.TryDailySignIn();
            counts.Add(UserDataReader.sign_curr_week_count);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], counts);
    }

    [Theory]
    [InlineData(10, new int[0])]
    [InlineData(13, new[] { 300, 210 })]
    [InlineData(31, new[] { 300, 301, 302, 210, 213 })]
    public void LevelsPassedWithoutTheirLessonsUnlockTheirBoostersAndTools(int level, int[] lessons)
    {
        Info.levelInfo.level = level;
        TutorialMgr.Instance.Init();
        var saved = Manager.Init().tutorialInfo;
        // Intersect keeps the order of CompletedCases, so the expected lists also fix the order in
        // which the lessons are completed: 300 before 210 at level 13.
        Assert.Equal(lessons, saved.CompletedCases.Intersect([300, 301, 302, 210, 213]));
        Assert.Equal((level > 12, level > 30), (saved.IsHammerUnlock, saved.IsGloveUnlock));
        // The tutorial manager is a shared instance, so it is cleared for the tests that follow.
        TutorialMgr.Instance.Clear();
    }

    /// <summary>
    /// Progress is the share of the way to the next threshold: 150 lies 50 into the 200 between 100
    /// and 300, hence 0.25. Past the last threshold there is no next one and progress is 0, and
    /// asking for level 9 gives the last threshold, 300.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 0.99f)]
    [InlineData(150, 2, 0.25f)]
    [InlineData(1000, 3, 0)]
    public void AnAttributeClimbsItsThresholds(int value, int level, float progress)
    {
        var ladder = new LevelLadder([0, 100, 300]);
        Assert.Equal((level, progress, 300), (ladder.LevelOf(value), ladder.ProgressOf(value), ladder.ThresholdOf(9)));
    }
}
