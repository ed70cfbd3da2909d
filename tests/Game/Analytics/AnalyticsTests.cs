/*
 * Sends reports through BiMgr and checks the events that come out. TrackedEvents catches them, and
 * its Of method gives one line per event with the chosen fields joined by spaces. The counters in
 * BiMgr.Instance.Persistence outlive a single report, so the tests of totals read the value first
 * and compare the growth. Several cases turn on Changed, which tells a report whether the user
 * data already includes the change.
 */
using Kestal.Analytics;
using Kestal.Player;
using Kestal.Tasks;

namespace Kestal.Tests.Analytics;

public sealed class AnalyticsTests
{
    private readonly TrackedEvents _events = new();

    [Fact]
    public void ABatchSharesItsSequenceIdAndEveryEventHasTheHead()
    {
        BiMgr.Report([new ClickFlowInfo(ClickAction.Play), new ClickFlowInfo(ClickAction.Coins_Package, 7)]);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Cakes));

        // The double space after Play and Cakes is an empty action_arg.
        Assert.Equal(
            ["Play  201 0", "Coins_Package 7 201 0", "Cakes  201 0"],
            _events.Of("click_flow", "action", "action_arg", "server_id", "gamestage_level"));
        var ids = _events.Of("click_flow", "event_seq_id");
        // The first two events went out in one batch and share an id; the third was reported alone
        // and gets another.
        Assert.Equal((true, false), (ids[0] == ids[1], ids[1] == ids[2]));
    }

    /// <summary>
    /// With Changed false the delta is still to come and is added: 2000 coins and 50 give 2050.
    /// With Changed true the balance stands as it is, 2000. A delta of 0 sends nothing, and a star
    /// appears in both flows.
    /// </summary>
    [Theory]
    [InlineData(ZentiItems.Coin, 50, false, "2050", null)]
    [InlineData(ZentiItems.Coin, 50, true, "2000", null)]
    [InlineData(ZentiItems.Coin, 0, false, null, null)]
    [InlineData(ZentiItems.Star, -1, false, "0", "Undefined -2147483648")]
    [InlineData(ZentiItems.Energy, -1, false, null, "Cakes 4")]
    [InlineData(ZentiItems.Energy, -1, true, null, "Cakes 5")]
    public void AnItemReportGivesTheTrueBalance(int item, int delta, bool changed, string? money, string? stock)
    {
        BiMgr.Report(new ItemFlowInfo(item, delta, MainReason.Activity) { Changed = changed });

        // SingleOrDefault gives null when no event was sent and throws on two, so each case also
        // checks the count.
        Assert.Equal(money, _events.Of("money_flow", "total_amount").SingleOrDefault());
        Assert.Equal(stock, _events.Of("item_flow", "item_type", "total_amount").SingleOrDefault());
    }

    /// <summary>
    /// Only cakes that fit are reported: from 3, a million intervals bring 2 and stop at 5, and a
    /// full stock of 5 reports nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "1 Cakes 4")]
    [InlineData(3, 1_000_000, "2 Cakes 5")]
    [InlineData(5, 40, null)]
    public void CakesBackAfterALongRestAreReportedAsTheyCame(int cakes, int intervals, string? reported)
    {
        UserDataReader.Info.packageInfo.cake = cakes;
        EnergyRecover.RecoverEngergyByDuration(intervals * CommonConfig.recoverInterval, UserDataReader.Now);

        Assert.Equal(reported, _events.Of("item_flow", "amount", "item_type", "total_amount").SingleOrDefault());
        Assert.Equal(Math.Min(cakes + intervals, CommonConfig.energyMax), UserDataReader.Info.packageInfo.cake);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelGainedFromNoExperienceIsReported(bool changed)
    {
        const int Plenty = 60;
        var shippedLevels = CommonConfig.SkillLevels;
        // The second threshold of 50 lies below the 60 gained, so the gain must cross a level. The
        // table is static and is put back before the assertion, so a failed check can't leave it
        // changed.
        CommonConfig.SkillLevels = [0, 50];
        // When the 60 is already in, the report has to subtract it again to find the original 0;
        // both cases must give the same event.
        UserDataReader.Info.basicInfo.art = changed ? Plenty : 0;
        BiMgr.Report(new ExpFlowInfo(AwardConf.CreateAttr(UserAttr.Art, Plenty), TaskType.Study) { Changed = changed });
        CommonConfig.SkillLevels = shippedLevels;

        Assert.Equal(["0 60 1 Art"], _events.Of("exp_flow", "original_exp", "current_exp", "if_levelup", "sub_type"));
    }

    [Fact]
    public void ChargesAreRoundedAndAddUp()
    {
        var before = BiMgr.Instance.Persistence.TotalCharge;
        // The amounts count in ten-thousandths: 14999 rounds down to 1 and 15000 up to 2, and the
        // total grows by those rounded values, 3.
        BiMgr.Report([new ChargeFlowInfo("3", "a", 14999, "USD"), new ChargeFlowInfo("3", "b", 15000, "USD")]);

        Assert.Equal(["1", "2"], _events.Of("charge_flow", "amount"));
        Assert.Equal(before + 3, BiMgr.Instance.Persistence.TotalCharge);
    }

    [Fact]
    public void ATutorialsEndIsTimedFromItsStartOnce()
    {
        BiMgr.Report(new TutorialFlowInfo("lesson", TutoType.Start));
        // The first end comes 3.5 seconds after the start and reports 3. It uses up the start, so
        // the second end reports 0 and not 7.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            TestGame.Tick(step: 3.5f);
            BiMgr.Report(new TutorialFlowInfo("lesson", TutoType.End));
        }

        Assert.Equal(["1 0", "2 3", "2 0"], _events.Of("tutorial_flow", "action", "duration"));
    }

    [Fact]
    public void APauseLogsOutSavesEachSecondOnceAndPlansTheReminders()
    {
        World.Current.SetPaused(false);
        var before = BiMgr.Instance.Persistence.GameDuration;
        TestGame.Tick(step: 7.5f);
        World.Current.SetPaused(true);
        // The pause has already counted the 7 seconds, so this extra save must not add them again.
        BiMgr.Instance.Save();
        // Taken while still paused, because resuming clears the planned reminders.
        var reminders = TestGame.Host.Reminders;
        World.Current.SetPaused(false);

        Assert.Equal(["role_login_success", "role_logout", "role_login_success"], _events.Names);
        Assert.Equal([KString.Format("7 {0}", before + 7)], _events.Of("role_logout", "duration", "total_duration"));
        Assert.Equal(before + 7, BiPersistence.Load(BiMgr.PersistencePath).GameDuration);
        // Taking today's date and the time of day 20:24:59 off each due time leaves whole days: 1,
        // 3, 7 and 14.
        Assert.Equal([1, 3, 7, 14], reminders.Select(due => (due.Time - TimeUtil.Now.Date - new TimeSpan(20, 24, 59)).TotalDays));
        Assert.Empty(TestGame.Host.Reminders);
    }

    /// <summary>
    /// A null QuestionInfos discards the whole file, so its charge of 5 is lost too and the
    /// counters start at 0, just as with text that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"TotalCharge":5}""", 5)]
    [InlineData("""{"TotalCharge":5,"QuestionInfos":null}""", 0)]
    [InlineData("{\"TotalCh", 0)]
    public void TheCountersAreReadOrStartAfresh(string text, int totalCharge)
    {
        using var folder = new TempFolder();
        var counters = BiPersistence.Load(folder.Write("counters.json", text));
        Assert.Equal((totalCharge, 0), (counters.TotalCharge, counters.QuestionInfos.Count));
    }

    [Fact]
    public void AFailingReportCostsOnlyItself()
    {
        var absurd = new ChargeFlowInfo("3", "a", long.MaxValue / 2, "");
        // The failing report stands first in the batch, so the role event behind it shows that the
        // rest still goes out.
        var log = TestGame.LogOf(() => BiMgr.Report([absurd, new CreateRoleSuccessInfo()]));

        Assert.Contains(log, line => line.Kind == LogKind.Error);
        Assert.Equal(["create_role_success"], _events.Names);
    }
}
