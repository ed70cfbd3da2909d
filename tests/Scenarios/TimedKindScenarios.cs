/*
 * Checks that timed activities pay their awards once and keep their records across kills, restarts
 * and days. The constructor first brings a new installation to level 8, and the runs of a test
 * then build on its saved state. Each run moves the clock on before entering the game, by hours
 * counted from one fixed start, so a later visit needs a larger number. Runs hand their findings
 * back as printed text: Counts gives the saved items, Added works out what they should become, and
 * Records gives the state of the activities.
 */
using System.Globalization;
using Kestal.Activities;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>Ovela's gifts, the afternoon tea and the maid's roses, as a player of level 8 meets them over the days.</summary>
public sealed class TimedKindScenarios : IDisposable
{
    private const int Level = 8;
    private const int TeaId = 16;
    private const int RoseId = 15;
    /// <summary>
    /// The item ids that Counts prints, in this order. An award of any other item would go
    /// unnoticed.
    /// </summary>
    private const string Items = "101 104 105 106 107 108";
    /// <summary>
    /// In hours from the fixed start: 54 is two full days and six hours, so it falls on the third
    /// day.
    /// </summary>
    private const int ThirdDay = 54;
    /// <summary>
    /// Must be a multiple of Visits, since the division drops a remainder: 20 / 4 gives five levels
    /// a visit, and the last check expects level 8 + 20 = 28.
    /// </summary>
    private const int LevelsPlayed = 20;

    /// <summary>The twenty levels are played over visits short enough for one run of the game each.</summary>
    private const int Visits = 4;

    private readonly Installation _computer = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts from its own installation at
    /// level 8.
    /// </summary>
    public TimedKindScenarios() => _computer.Play(BecomeAPlayerOfLevelEight);

    public void Dispose() => _computer.Dispose();

    /// <summary>
    /// The kill comes right after the click that takes the awards. The next run must find the set
    /// used up and the awards given, neither lost nor doubled.
    /// </summary>
    [Fact]
    public void ATeaSetKilledAsItsAwardsAreTakenIsGivenAndDrunkExactlyOnce()
    {
        var before = _computer.PlayUntilKilled(session =>
        {
            ComeBack(session, hours: 30);
            var tea = (AfternoonTeaActivity)ActivityManager.Instance.ActivityById(TeaId)!;
            // These counts, with what the activity already holds, complete one set. Serving it
            // takes one of each, so the next run finds 1 - 1 = 0 and 2 - 1 = 1.
            tea.data.hasPropList[1].count = 1;
            tea.data.hasPropList[2].count = 2;
            tea.SaveData();
            Console.WriteLine(Counts());
            session.Game.Click("ActAfternoonTeaIcon(Clone)");
            var popup = session.WaitForPopup<PopupActivityAfternoonTea>();
            // The mask is clicked only when the dialog has reached its first click step and had
            // time to settle.
            session.Game.RunUntil(() => popup.dialogManager.ClickStep == 1);
            session.Game.RunFor(1.5f);
            session.Game.Click("PopupActivityAfternoonTea(Clone)/Dialog/Mask");
            session.Game.RunUntil(() => popup.AwardScreen is not null);
            session.Game.RunFor(2);
            session.Game.Click("PopupActivityAfternoonTea(Clone)/UIGotAward(Clone)");
            // The kill waits for two printed lines: the counts, which the test keeps as the first,
            // and this word.
            Session.AwaitKill("killed");
        }, afterLines: 2)[0];

        var after = _computer.Play(session =>
        {
            ComeBack(session, hours: 31);
            var tea = (AfternoonTeaActivity)ActivityManager.Instance.ActivityById(TeaId)!;
            // No guest is waiting to be served any more, so the same set cannot be drunk again.
            Assert.Equal((0, 1, -1), (tea.data.hasPropList[1].count, tea.data.hasPropList[2].count, tea.FinishNpcID));
            Console.Write(Counts());
        });

        Assert.Equal(Added(before, "101x200 104x1"), after);
    }

    /// <summary>
    /// Here the kill comes before the awards are taken, so the watering itself must be undone: the
    /// rose is closed again, the use is back and nothing has been paid.
    /// </summary>
    [Fact]
    public void ARoseGroupKilledBetweenItsLastBloomAndItsAwardsBloomsAgainAndGivesThemOnce()
    {
        var before = _computer.PlayUntilKilled(session =>
        {
            ComeBack(session, hours: 50);
            var rose = (MaidAndRoseActivity)ActivityManager.Instance.ActivityById(RoseId)!;
            // One use is left and the second rose already blooms, so watering the first one
            // completes the group and brings up the awards.
            rose.data.canUseCount = 1;
            rose.ChangeRoseState(2, bloom: true);
            rose.SaveData();
            Console.WriteLine(Counts());
            var popup = WaterTheFirstRose(session);
            session.Game.RunUntil(() => popup.AwardScreen is not null);
            Session.AwaitKill("killed");
        }, afterLines: 2)[0];

        var given = _computer.Play(session =>
        {
            ComeBack(session, hours: 51);
            var rose = (MaidAndRoseActivity)ActivityManager.Instance.ActivityById(RoseId)!;
            // The saved state is the one from before the watering, and the counts equal those the
            // first run printed.
            Assert.Equal((false, true, 1), (rose.data.roseList[1].isBloom, rose.data.roseList[2].isBloom, rose.data.canUseCount));
            Assert.Equal(session.Arguments[0], Counts());
            var popup = WaterTheFirstRose(session);
            session.Game.RunUntil(() => popup.AwardScreen is not null);
            session.Game.RunFor(2);
            session.Game.Click("PopupActivityMaidAndRose(Clone)/UIGotAward(Clone)");
            session.Game.RunUntil(() => !popup.IsAlive);
            Console.Write(Counts());
        }, before);

        Assert.Equal(Added(before, "101x150"), given);
        // A third run shows that the finished group lasts: the rose blooms, the use is spent and
        // the counts have not moved again.
        Assert.Equal(given, _computer.Play(session =>
        {
            ComeBack(session, hours: 52);
            var rose = (MaidAndRoseActivity)ActivityManager.Instance.ActivityById(RoseId)!;
            Assert.Equal((true, 0), (rose.data.roseList[1].isBloom, rose.data.canUseCount));
            Console.Write(Counts());
        }));
    }

    [Fact]
    public void PlayFromTheGiftsIntroductionThenBackingOutLetsTheHomePageFinishItsEntry() => _computer.Play(session =>
    {
        session.Game.Host.Time.Skip(TimeSpan.FromHours(1));
        session.Game.EnterGame();
        // Other activities may open first. Each is closed once, as the IsClosing test skips one
        // already on its way out, until the gifts' popup is on top.
        session.Game.RunUntil(() =>
        {
            if (Popups.Instance.topPopup?.GetComponent<ActivityPopup>() is { } other and not PopupOvelaGifts && !other.popup.IsClosing)
                other.popup.Close();
            return Popups.Instance.topPopup?.GetComponent<PopupOvelaGifts>() is not null;
        });
        session.Game.RunFor(1.5f);
        session.Game.Click("PopupOvelaGifts(Clone)/Play");
        var start = session.WaitForPopup<PopupEnterGame>();
        session.Game.RunFor(1);
        session.Game.Click(start.btnCloseRoot.Path);
        // Leaving the level's popup must hand control back to the home page, whose entry was held
        // up by the introductions.
        session.Game.RunUntil(() => !Popups.Instance.HasPopup);
        session.Game.RunFor(2);
        // The page's entry has finished: the widgets are in, and the tip that leads to the memories shows.
        Assert.Equal(UIState.Entered, Widgets.Instance.Get<BaseWidget>(WidgetType.W_Level)?.State);
        Assert.True(session.Game.World.Find("turntip(Clone)")?.IsActiveInScene);
    });

    /// <summary>
    /// Four visits at hours 54 to 57 win five levels each, and a last start at hour 58 must print
    /// the same records as the end of the fourth visit.
    /// </summary>
    [Fact]
    public void OnTheThirdDayEveryKindRunsAndTwentyLevelsLaterARestartFindsEveryRecordAsItWas()
    {
        var played = "";
        for (var visit = 0; visit < Visits; visit++)
            played = _computer.Play(PlayFiveLevels, (ThirdDay + visit).ToString(CultureInfo.InvariantCulture));

        Assert.Equal(played, _computer.Play(session =>
        {
            session.Game.Host.Time.Skip(TimeSpan.FromHours(ThirdDay + Visits));
            session.Game.EnterGame();
            // The records are read as soon as the activities are loaded, before home could open
            // popups that change them.
            session.Game.RunUntil(() => ActivityManager.Instance.GetAllActivities().Count > 0);
            Assert.Equal(Level + LevelsPlayed, Info.levelInfo.level);
            Console.Write(Records());
        }));
        // Records prints one line per activity, so the number of lines shows that no registered
        // kind is missing from the comparison.
        Assert.Equal(ActivityManager.TypeRegistry.Count, played.Split('\n').Length);
    }

    /// <summary>Comes back on the third day and wins five levels, then prints every activity's record.</summary>
    private static void PlayFiveLevels(Session session)
    {
        session.Game.Host.Time.Skip(TimeSpan.FromHours(int.Parse(session.Arguments[0], CultureInfo.InvariantCulture)));
        session.Game.EnterGame();
        session.WaitForHome();
        ClearHome(session);
        // Both lists are sorted, so they match only if each registered kind runs exactly once.
        var running = ActivityManager.Instance.GetAllActivities().Select(activity => activity.Type).Order().ToList();
        Assert.Equal(ActivityManager.TypeRegistry.Keys.Order(), running);
        // The level comes from the saved record, so each visit goes on where the last one ended: 8
        // to 12, then 13 to 17, and so on.
        var first = Info.levelInfo.level;
        for (var level = first; level < first + (LevelsPlayed / Visits); level++)
            WinALevel(session, level);
        Console.Write(Records());
    }

    private static void BecomeAPlayerOfLevelEight(Session session)
    {
        session.Game.EnterGame();
        StartSteps.PassTheLastHomeLessons();
        StartSteps.PassTheGuidedStories();
        Info.levelInfo.level = Level;
        // The added 60 × 86400 seconds put the end of the last sign-in day sixty days past
        // today's, well beyond the 58 hours of the latest visit. The visits have no step for
        // claiming a daily reward.
        Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now)) + (60 * 86400);
        // Adds no coins, but saves the record, so that the next run finds the values set above.
        Earn(0);
    }

    /// <summary>Every run starts its clock at the same moment, so a later visit moves it on first.</summary>
    private static void ComeBack(Session session, int hours)
    {
        session.Game.Host.Time.Skip(TimeSpan.FromHours(hours));
        session.Game.EnterGame();
        session.WaitForHome();
        session.CloseTheActivityIntroductions();
    }

    /// <summary>
    /// Returns as soon as the rose is clicked; the caller waits for the award screen, which lets
    /// one test kill the game there.
    /// </summary>
    private static PopupActivityMaidAndRose WaterTheFirstRose(Session session)
    {
        session.Game.Click("ActMaidAndRoseIcon(Clone)");
        var popup = session.WaitForPopup<PopupActivityMaidAndRose>();
        session.Game.Click("PopupActivityMaidAndRose(Clone)/Garden/Rose1");
        return popup;
    }

    private static void WinALevel(Session session, int level)
    {
        session.OpenLevel(level);
        session.Game.FollowTheEntryLesson();
        session.PressPlay();
        session.Win(movesLeft: 0);
        var screen = session.Game.World.FindComponent<UILevelComplete>()!;
        // The click is repeated at each check until home is the current scene. The screen may be
        // destroyed on the way, hence IfAlive.
        session.Game.RunUntil(() =>
        {
            screen.IfAlive()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
        ClearHome(session);
    }

    /// <summary>Closes what home opens by itself, but serves the tea to a complete set, which would come back at once.</summary>
    private static void ClearHome(Session session)
    {
        // Seconds in a row without a popup. Any popup, even one that is closing, sets it back to
        // 0, and home counts as clear only after more than two, since popups can follow each other
        // with a gap.
        var quiet = 0f;
        session.Game.RunUntil(() =>
        {
            quiet = Popups.Instance.topPopup is null ? quiet + GameDriver.Step : 0;
            if (Popups.Instance.topPopup?.GetComponent<PopupActivityAfternoonTea>() is { Tea.FinishNpcID: > 0 } tea)
                ServeTheTea(session, tea);
            else if (Popups.Instance.topPopup is { IsClosing: false } popup)
                popup.Close();
            return quiet > 2;
        }, limitSeconds: 300);
    }

    /// <summary>
    /// Called from within ClearHome's own wait, so it runs the game itself and returns only when
    /// the popup is gone.
    /// </summary>
    private static void ServeTheTea(Session session, PopupActivityAfternoonTea tea)
    {
        session.Game.RunUntil(() => tea.dialogManager.ClickStep == 1);
        session.Game.RunFor(1.5f);
        session.Game.Click("PopupActivityAfternoonTea(Clone)/Dialog/Mask");
        session.Game.RunUntil(() => tea.AwardScreen is not null);
        session.Game.RunFor(2);
        session.Game.Click("PopupActivityAfternoonTea(Clone)/UIGotAward(Clone)");
        session.Game.RunUntil(() => !tea.IsAlive);
    }

    /// <summary>Every running activity's record, as the game would save it now and as it is saved.</summary>
    private static string Records() => string.Join('\n', ActivityManager.Instance.GetAllActivities().OrderBy(activity => activity.Id).Select(
        activity => $"{activity.Id} {activity.ActType} closed {activity.IsClose} expired {activity.IsExpired} {activity.GetDetail()} "
            + $"saved {UserDataReader.activity_get(activity.Id)?.meta}"));

    /// <summary>
    /// Gives text such as "101x200 104x1", read from the saved data.
    /// </summary>
    private static string Counts() => string.Join(' ', Items.Split(' ').Select(item =>
    {
        var id = int.Parse(item, CultureInfo.InvariantCulture);
        return $"{id}x{UserDataReader.package_get_cnt(id)}";
    }));

    /// <summary>The counts with the awards' amounts added, item by item.</summary>
    private static string Added(string counts, string awards)
    {
        // With "101x500 104x0 105x2" and awards "101x200 104x1" the result is "101x700 104x1
        // 105x2". Items without an award get 0 added, and the order of the counts is kept, so the
        // text can be compared with Counts directly.
        var adding = awards.Split(' ').ToDictionary(award => award.Split('x')[0], award => int.Parse(award.Split('x')[1], CultureInfo.InvariantCulture));
        return string.Join(' ', counts.Split(' ').Select(had =>
        {
            var (item, count) = (had.Split('x')[0], int.Parse(had.Split('x')[1], CultureInfo.InvariantCulture));
            return $"{item}x{count + adding.GetValueOrDefault(item)}";
        }));
    }
}
