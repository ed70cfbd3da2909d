using Kestal.Boot;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The way from a fresh start into the game, as a player goes it.</summary>
public static class StartSteps
{
    public static bool IsLoaderReady(World world) => world.Find("ClickArea") is { IsActiveInScene: true };

    extension(GameDriver game)
    {
        public void WaitForLoader() => game.RunUntil(() => IsLoaderReady(game.World));

        /// <summary>Clicks the loader away, and waits for the terms, the notice or the Start button.</summary>
        public void LeaveLoader()
        {
            game.Click("ClickArea");
            game.RunUntil(() => Popups.Instance.HasPopup || game.World.Find("Footer/Start") is { IsActiveInScene: true });
            game.RunFor(1);
        }

        public void ClickStart()
        {
            if (Welcome.IsPlayerAgreePrivacy)
                game.Click("Accept");
            game.Click("Footer/Start");
        }

        /// <summary>The whole way, which logs a new player in as a guest.</summary>
        public void EnterGame()
        {
            game.LeaveLoader();
            game.ClickStart();
            game.RunUntil(() => UserInfoManager.Instance.syncer.State != UserInfoSyncer.Status.None);
        }

        /// <summary>Waits until the home page is up and its widgets take clicks.</summary>
        public void WaitForHome() =>
            game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
    }
}
