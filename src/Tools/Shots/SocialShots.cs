/*
 * Brings the invitation icon onto the home page, opens its popup by a click, and follows the visit
 * to the reward. The popup is then loaded a second time with the host unable to open pages, to
 * draw the same visit without a browser. The last shot needs the Go click of the one before it,
 * since it only waits for Continue.
 */
using Kestal.Player;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The invitation to the social page in the home page's top row, its popup, and the reward after the visit, also where no
/// browser opens the page.
/// </summary>
public sealed class SocialShots : ShotSet
{
    private const string Popup = "PopupFacebook(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("social-home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            UserDataReader.Info.levelInfo.level = 5;
            FaceBookmanager.Instance.IsShowIcon();
            Widgets.Instance.SetDefault();
            // The level and the widgets are set first, because this wait ends only once the icon
            // is in the scene.
            game.RunUntil(() => game.World.Find("FaceBookIcon(Clone)") is not null);
            game.RunFor(1.5f);
        }),
        new("social-popup", game =>
        {
            game.Click("FaceBookIcon(Clone)");
            game.RunFor(1.5f);
        }),
        new("social-back", game =>
        {
            game.Click($"{Popup}/Go");
            game.RunUntil(() => game.World.Find($"{Popup}/Continue") is { IsActiveInScene: true });
            game.RunFor(1);
        }),
        new("social-reward", game =>
        {
            game.Click($"{Popup}/Continue");
            game.RunFor(0.9f);
        }),
        new("social-no-browser", game =>
        {
            game.RunFor(2);
            FaceBookmanager.Instance.TestFunc();
            PopupUtils.Load<PopupFaceBook>("PopupFacebook", social => social.Init())!.Show();
            game.RunFor(1.5f);
            // Switched off just before Go, so the earlier visit still ran with opening allowed. It
            // stays off for the shot that follows.
            game.Host.CanOpen = false;
            game.Click($"{Popup}/Go");
            game.RunFor(0.6f);
        }),
        new("social-no-browser-back", game => game.RunUntil(() => game.World.Find($"{Popup}/Continue") is { IsActiveInScene: true })),
    ];
}
