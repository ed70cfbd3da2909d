using Kestal.Player;
using Kestal.Screens;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The settings popup from the home page's corner, its device information, the naming popup, and the way back in after the
/// account is unlinked.
/// </summary>
public sealed class SettingsShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("settings", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            game.Click("Main/Button");
            game.RunFor(1.5f);
        }),
        new("settings-sound-off", game =>
        {
            game.Click("Music");
            game.Click("Effect");
            game.RunFor(0.5f);
        }),
        new("settings-name", game =>
        {
            UserDataService.ChangeNickname(TaskManager.DefaultName);
            game.Click("Rename");
            game.RunFor(1.5f);
        }),
        new("settings-device", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            PopupUtils.UserInfo();
            game.RunFor(1.5f);
            game.Click("Device");
            game.RunFor(1.5f);
        }),
        new("name-first", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            PopupUtils.Name(PopupName.ShowType.New, exitCB: null);
            game.RunFor(1.5f);
        }),
        new("settings-unlinking", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            PopupUtils.UserInfo();
            game.RunFor(1.5f);
            foreach (var linked in (AcctType[])[AcctType.Facebook, AcctType.PlumcrestGuest])
            {
                game.Click("Account");
                game.RunUntil(() => !UIManager.Instance.IsLoading && UserDataReader.Info.acctType == linked);
            }

            // Halfway through the book's turn to the way back in.
            game.RunFor(0.5f);
        }),
        new("settings-unlinked-filling", game => game.RunFor(1.2f)),
        new("settings-unlinked", game => game.RunUntil(() => StartSteps.IsLoaderReady(game.World))),
        new("settings-unlinked-home", game =>
        {
            game.Click("ClickArea");
            game.WaitForHome();
        }),
    ];
}
