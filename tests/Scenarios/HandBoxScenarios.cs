using System.Globalization;
using Kestal.Activities;
using Kestal.Screens;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The hand party and the award box, as a player of level 8 meets them at home and in a won level.</summary>
public sealed class HandBoxScenarios : IDisposable
{
    private const int Level = 8;
    private const int PartyId = 11;
    private const int BoxId = 12;
    private const string PlayPath = "Main/Play";
    private const string TaskBookPath = "Widget/Daily/Main/Button";

    /// <summary>Game time past the moment at which the queue opened the box while the book was open.</summary>
    private const float BoxWouldHaveCome = 8;

    private const string Complete = "\"state\":4";
    private const string Open = "\"state\":2";

    private readonly Installation _computer = new();

    public HandBoxScenarios() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        StartSteps.PassTheLastHomeLessons();
        StartSteps.PassTheGuidedStories();
        UserDataReader.Info.levelInfo.level = Level;
        UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now)) + (60 * 86400);
        UserInfoManager.Instance.SaveData();
    });

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void EachIntroducesItselfOnceAWinCountsForBothAndARestartFindsTheirRecordsAndIconsAsTheyWere()
    {
        var records = _computer.Play(session =>
        {
            session.Game.Host.Time.Skip(TimeSpan.FromHours(1));
            session.Game.EnterGame();
            session.WaitForPopup<PopUpHandPartyAct>();
            session.Game.Click("PopUpHandPartyAct(Clone)/Close");
            session.WaitForPopup<PopupActivityDraw>();
            session.Game.Click("PopupActivityDraw(Clone)/Close");
            session.CloseTheActivityIntroductions();
            Assert.Equal([BoxId, PartyId], LeftColumn());

            session.StartLevel(Level);
            session.Win(movesLeft: 0);
            session.Game.RunUntil(() => Badges(session).Count(badge => badge.StartsWith('×')) == 2);
            var party = ActivityManager.Instance.GetActivity<HandPartyActivity>()!;
            var badges = Badges(session);
            Assert.Contains("×1", badges);
            Assert.Contains(StringUtil.Count(party.LevelCollect), badges);
            Assert.Equal(party.LevelCollect, party.Data.collected.Values.Sum());
            Assert.Equal(1, ActivityManager.Instance.GetActivity<AwardBoxActivity>()!.Data.badge);

            var screen = session.Game.World.FindComponent<UILevelComplete>()!;
            session.Game.RunUntil(() =>
            {
                screen.IfAlive()?.OnClick();
                return GameSceneManager.Instance.curSceneType == SceneType.Home;
            });
            session.WaitForHome();
            session.CloseTheActivityIntroductions();
            Console.Write(Records());
        });

        var afterRestart = _computer.Play(session => StartQuietly(session, 2, BoxId, PartyId));
        Assert.Equal(records, afterRestart);
        Assert.Contains("\"badge\":1", records);
    }

    /// <summary>
    /// Home from a win that fills the box's first step, the queue opens the box over the page: a tap where Play lies claims the
    /// box, as a tap anywhere on it does, and the popup leaves with it; the next tap on Play opens the level's start.
    /// </summary>
    [Fact]
    public void HomeFromAWinThatFillsAStepATapWherePlayLiesClaimsTheBoxAndTheNextOpensTheLevel()
    {
        _computer.Play(session =>
        {
            var box = OneDrawShortOfTheFirstStep(session);
            session.Game.RunUntil(() => PointerDriver.CanReach(session.Game.World.Find(PlayPath)!));
            var play = session.Game.World.Find(PlayPath)!.Transform.ScreenCenter();

            WinAndGoHome(session);
            session.Game.RunUntil(() => session.Game.World.FindComponent<PopupActivityDraw>() is { TakesClaim: true });
            var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);

            session.Game.Pointer.Click(play);
            session.Game.RunUntil(() => Popups.Instance.topPopup is null);
            Assert.Equal((1, coins + box.GetPendingAward(0).Where(award => award.id == ZentiItems.Coin).Sum(award => award.cnt)),
                (box.Data.awardStatus, UserDataReader.package_get_cnt(ZentiItems.Coin)));

            session.Game.RunUntil(() => session.Game.World.FindComponent<LevelWidget>() is { widget.TakesClicks: true });
            session.Game.Pointer.Click(PlayPath);
            session.Game.RunFor(1);
            Assert.NotNull(Popups.Instance.topPopup?.GetComponent<PopupEnterGame>());
        });
    }

    /// <summary>
    /// Home from a win that fills a step shows its buttons while the icons still draw and before the queue opens the box: a tap
    /// on the task book then opens the book alone, and the box comes once the player has closed the book and is back home.
    /// </summary>
    [Fact]
    public void TheTaskBookTappedBeforeTheBoxComesOpensAloneAndTheBoxFollowsOnceTheBookIsClosed()
    {
        _computer.Play(session =>
        {
            OneDrawShortOfTheFirstStep(session);
            WinAndGoHome(session);
            session.Game.RunUntil(() => session.Game.World.FindComponent<DailyTaskWidget>() is { widget.TakesClicks: true }
                && PointerDriver.CanReach(session.Game.World.Find(TaskBookPath)!));
            Assert.Null(session.Game.World.FindComponent<PopupActivityDraw>());

            session.Game.Click(TaskBookPath);
            session.Game.RunFor(BoxWouldHaveCome);
            Assert.Equal([DailyTaskWidget.StoryPopupKey], PopupKeys());

            Popups.Instance.topPopup!.Close();
            session.Game.RunUntil(() => session.Game.World.FindComponent<PopupActivityDraw>() is { TakesClaim: true });
            Assert.Equal([PopupActivityDraw.Key], PopupKeys());
        });
    }

    [Fact]
    public void AfterASessionSixDaysAheadThatEndedThemTheRealDayFindsBothRunningAsTheyWere()
    {
        _computer.Play(session =>
        {
            ComeBackAnHourLater(session);
            Assert.Equal([BoxId, PartyId], LeftColumn());
        });

        var ahead = _computer.Play(session =>
        {
            session.Game.Host.Time.Skip(TimeSpan.FromDays(6));
            session.Game.EnterGame();
            session.CloseTheActivityIntroductions();
            session.Game.RunFor(3);
            Assert.Empty(LeftColumn());
            Console.Write(Records());
        });

        // Their time was up only on a clock set ahead: back inside their window, they run on, open, with what they had.
        var back = _computer.Play(session => StartQuietly(session, 2, BoxId, PartyId));
        Assert.Equal(2, ahead.Split(Complete).Length - 1);
        Assert.Equal(ahead.Replace(Complete, Open, StringComparison.Ordinal), back);
    }

    private static void ComeBackAnHourLater(Session session)
    {
        session.Game.Host.Time.Skip(TimeSpan.FromHours(1));
        session.Game.EnterGame();
        session.CloseTheActivityIntroductions();
    }

    private static AwardBoxActivity OneDrawShortOfTheFirstStep(Session session)
    {
        ComeBackAnHourLater(session);
        var box = ActivityManager.Instance.GetActivity<AwardBoxActivity>()!;
        box.Data.badge = box.CalcStepTarget(0) - 1;
        return box;
    }

    private static void WinAndGoHome(Session session)
    {
        session.StartLevel(Level);
        session.Win(movesLeft: 0);
        session.LeaveTheWin();
    }

    /// <summary>A run some hours after the first arrives home with no popup and with those icons, and prints the two records.</summary>
    private static void StartQuietly(Session session, int hours, params int[] icons)
    {
        session.Game.Host.Time.Skip(TimeSpan.FromHours(hours));
        session.Game.EnterGame();
        session.WaitForHome();
        session.Game.RunFor(3);
        Assert.Null(Popups.Instance.topPopup?.SceneObject.Name);
        Assert.Equal(icons, LeftColumn());
        Console.Write(Records());
    }

    private static List<string> Badges(Session session) =>
        [.. session.Game.World.ActiveObjects().SelectMany(o => o.Components).OfType<ActivityCollect>().Select(badge => badge.title.Content)];

    /// <summary>The ids of the left column's activity icons, top to bottom.</summary>
    private static List<int> LeftColumn() =>
    [
        .. from item in ContainerWidget.LeftData.icons
           where item.icon.IfAlive() is not null && item.id is PartyId or BoxId
           orderby item.icon!.Transform.SiblingIndex
           select item.id,
    ];

    private static List<string> PopupKeys() => [.. Popups.Instance.stack.Select(popup => popup.popupKey)];

    private static string Records() => string.Join(' ', new[] { PartyId, BoxId }.Select(id =>
        KString.Format("{0}:{1}", id.ToString(CultureInfo.InvariantCulture), UserDataReader.activity_get(id)?.meta?.ToString() ?? "none")));
}
