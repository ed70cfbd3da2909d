/*
 * Steps through the loader, the terms and the welcome screen as a new player would, without
 * entering the game. The account popups are then opened directly, the conflict from a fixed server
 * copy, so no real account is needed.
 */
using Kestal.Boot;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The loader, the welcome screen and the popups about the player's account.</summary>
internal sealed class StartShots : ShotSet
{
    private static readonly UserInfoGlance ServerCopy = new(coin: 12450, level: 37, star: 6, lastupdate: 1780414200);

    /// <summary>
    /// While Front or its image is missing, the fill compares as null and the first wait goes on.
    /// </summary>
    public override IReadOnlyList<Shot> Shots =>
    [
        new("start-loading", game => game.RunUntil(() => game.World.Find("Front")?.GetComponent<Image>()?.FillAmount > 0.15f)),
        new("start-loaded", game => game.WaitForLoader()),
        new("start-terms", game => game.LeaveLoader()),
        new("start-welcome", game => Click(game, "Accept")),
        new("start-conflict", game =>
        {
            PopupUtils.SyncChoose(ServerCopy, UserInfoManager.Instance.CreateResolver("1", ""));
            game.RunFor(1);
        }),
        new("start-conflict-confirm", game => Click(game, "Take")),
        new("start-banned", game =>
        {
            // The conflict's popups are still open here and would cover the notice.
            Popups.Instance.CloseAll();
            game.World.FindComponent<Welcome>()!.TurnAway();
            game.RunFor(1);
        }),
    ];

    private static void Click(GameDriver game, string path)
    {
        game.Click(path);
        game.RunFor(1);
    }
}
