using Kestal.Activities;
using Kestal.Core;
using Kestal.Player;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The afternoon tea as a player of level 8 meets it with the clock a day ahead: its icon then, the home page after the clock
/// is set back and the activities loaded again, and its icon and popup in its window, with the time it has left.
/// </summary>
public sealed class MovedClockShots : ShotSet
{
    private const int Level = 8;
    private const string Tea = "PopupActivityAfternoonTea(Clone)";

    private static DateTimeOffset _firstStart;

    private static AfternoonTeaActivity? TeaActivity => ActivityManager.Instance.GetActivity<AfternoonTeaActivity>();

    public override IReadOnlyList<Shot> Shots =>
    [
        new("clock-tea-a-day-ahead", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            StartSteps.PassTheLastHomeLessons();
            StartSteps.PassTheGuidedStories();
            UserDataReader.Info.levelInfo.level = Level;
            UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now)) + (60 * 86400);
            _firstStart = game.Host.Time.GetUtcNow();
            game.Host.Time.Skip(TimeSpan.FromDays(1));
            game.RunUntil(() => TeaActivity is not null);
            ArriveHome(game);
        }),
        new("clock-tea-set-back-before-its-window", game =>
        {
            game.Host.Time.Set(_firstStart + TimeSpan.FromHours(1));
            ActivityManager.Instance.Load();
            ArriveHome(game);
        }),
        new("clock-tea-in-its-window", game =>
        {
            game.Host.Time.Set(_firstStart + TimeSpan.FromDays(1) + TimeSpan.FromHours(1));
            game.RunUntil(() => TeaActivity is not null);
            ArriveHome(game);
        }),
        new("clock-tea-popup-in-its-window", game =>
        {
            game.Click("ActAfternoonTeaIcon(Clone)");
            game.RunUntil(() => game.World.Find(Tea) is not null);
            game.RunFor(2.5f);
        }),
    ];

    /// <summary>Home plays what the activities have pending, and the player closes what opens.</summary>
    private static void ArriveHome(GameDriver game)
    {
        game.RunFor(1);
        UserEvtResolver.Instance.Resolve(_ => { });
        game.CloseTheActivityIntroductions();
        game.RunFor(2);
    }
}
