/*
 * Walks one game from the home page through the settings popups, then links and unlinks the
 * account and follows the book back to the loader and home. Each shot starts from the state the
 * one before it left. Those that need a clean screen close all popups and wait a second first,
 * while the unlinking shots only wait and click, so their order matters.
 */
using Kestal.Boot;
using Kestal.Home;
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
    /// <summary>
    /// Counted from the moment the flip state reads PreFliping, so the picture falls inside the
    /// movement and not at its end.
    /// </summary>
    private const float FoldUnderWay = 0.35f;
    private const float FillUnderWay = 0.3f;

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
            // The same button is clicked twice: the first click must end with the account type at
            // Facebook, the second at guest. Waiting for loading to finish as well keeps the
            // second click from landing while the first change is still running.
            foreach (var linked in (AcctType[])[AcctType.Facebook, AcctType.PlumcrestGuest])
            {
                game.Click("Account");
                game.RunUntil(() => !UIManager.Instance.IsLoading && UserDataReader.Info.acctType == linked);
            }

            // The town folds down as the book begins its turn to the way back in.
            game.RunUntil(() => BookManager.Instance.sceneState.FlipState == FlipState.PreFliping);
            game.RunFor(FoldUnderWay);
        }),
        new("settings-unlinked-filling", game =>
        {
            // Until the component exists the comparison is null with true, which is false, so the
            // wait covers both its creation and its content turning active.
            game.RunUntil(() => game.World.FindComponent<OverwriteUserData>()?.content.IsActive == true);
            game.RunFor(FillUnderWay);
        }),
        new("settings-unlinked", game => game.RunUntil(() => StartSteps.IsLoaderReady(game.World))),
        new("settings-unlinked-home", game =>
        {
            game.Click("ClickArea");
            game.WaitForHome();
        }),
    ];
}
