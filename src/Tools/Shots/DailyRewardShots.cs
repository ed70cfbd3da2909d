/*
 * Sets up the sign-in record for a chosen day, opens the reward popup on it and claims. Each claim
 * shot clicks in the popup that the Opened shot before it left up, so their order matters.
 */
using Kestal.Player;
using Kestal.Shop;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The daily reward on the third day and on the seventh, as its cell arrives and as its awards fly.</summary>
public sealed class DailyRewardShots : ShotSet
{
    private const int Day = UserDataWriter.DaySeconds;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("daily-home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
        }),
        Opened("daily-day3", claimed: 2),
        new("daily-day3-claim", game =>
        {
            game.Click("PopupDailyReward(Clone)/Claim");
            game.RunFor(0.6f);
        }),
        Opened("daily-day7", claimed: 6),
        new("daily-day7-claim", game =>
        {
            game.Click("PopupDailyReward(Clone)/Claim");
            game.RunFor(0.5f);
        }),
        Opened("daily-done", claimed: 7, isDue: false),
    ];

    /// <summary>
    /// Writes the record before showing the popup. With claimed 2 the week began two days ago, so
    /// today is the third day; a last day's end one second past makes the reward due, one a day
    /// ahead does not.
    /// </summary>
    private static Shot Opened(string name, int claimed, bool isDue = true) => new(name, game =>
    {
        Popups.Instance.CloseAll();
        game.RunFor(1);
        var signIn = UserDataReader.Info.signInfo;
        var now = UserDataReader.Now;
        signIn.weekStartTime = now - claimed * Day;
        signIn.currWeekSignInCount = claimed;
        signIn.lastSignInDayEnd = isDue ? now - 1 : now + Day;
        PopupUtils.DailyReward(onClose: null)?.Show();
        game.RunFor(3.5f);
    });
}
