/*
 * Leads the player from the opening animation into the game. Show plays the logo, waits in turn
 * for the terms, the damaged save and the notice, and then reveals the button. StartGameClicked
 * admits the player at once or after a guest login, and Admit either enters the game or turns a
 * banned player away. UserLatestNotice has to be filled before the notice's turn comes, or that
 * popup is skipped.
 */
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Boot;

/// <summary>The start screen: the terms and the publisher's notice, then a button that logs the player in and enters.</summary>
public sealed class Welcome : Component
{
    public const string Zenti_Privacy = "zenti_privacy";

    public ActionElement logo = null!;
    public ActionElement btn = null!;

    /// <summary>The publisher's latest notice; empty for none.</summary>
    public static string UserLatestNotice { get; set; } = "";

    /// <summary>True while the terms still have to be shown. A player that the server knows accepted them to get there.</summary>
    public static bool IsPlayerAgreePrivacy =>
        Preferences.GetInt(Zenti_Privacy) == 0 && !UserDataReader.is_user_logined_on_server;

    /// <summary>
    /// True from ShowButton until a click, and again after a failed login. It keeps a second click
    /// from starting another login while the first is under way.
    /// </summary>
    public bool IsClickable { get; private set; }

    private static Preferences Preferences => World.Current.Host.Preferences;

    public static void Open()
    {
        var screen = AssetsUtil.Get<Welcome>("Prefabs/Books/Welcome.prefab");
        UIManager.Instance.Group.Add(screen, UILayerNames.Default);
        screen.Show();
    }

    /// <summary>
    /// Each WaitAction holds the sequence until its method calls done, so every path through those
    /// methods has to call it, or the button never appears.
    /// </summary>
    public void Show() => logo.Play(ActionElement.KeyEnter, () => SceneObject.RunFXAction(
        new SequenceAction(
            new WaitAction(OnUserPrivacy), new WaitAction(OnDamagedSave), new WaitAction(OnUserNotice), new Callback(ShowButton))));

    public void StartGameClicked()
    {
        if (!IsClickable)
            return;

        IsClickable = false;
        if (!UserService.IsNeedSdkBindOrLogin)
            Admit(isNewPlayer: false);
        else if (GameConfig.IsNetworkReachable)
            GuestCheckOrLogin();
        else
            OnNetworkError();
    }

    protected override void OnCreate()
    {
        logo.Init(ActionElement.KeyEnter);
        btn.Init(ActionElement.KeyEnter);
        // The button stays hidden until ShowButton, so the game cannot be entered before the
        // popups are answered.
        btn.SceneObject.SetActive(false);
    }

    private static void OnUserPrivacy(Action done)
    {
        if (!IsPlayerAgreePrivacy)
        {
            done();
            return;
        }

        PopupUtils.Terms(() =>
        {
            // Stored only once the popup has closed through its callback; a player who quits
            // before that is asked again at the next start.
            Preferences.Set(Zenti_Privacy, 1);
            done();
        });
    }

    private static void OnDamagedSave(Action done)
    {
        if (UserInfoManager.Instance.DamagedCopy is { } keptAs)
            PopupUtils.DamagedSave(keptAs, done);
        else
            done();
    }

    private static void OnUserNotice(Action done)
    {
        if (UserLatestNotice.Length == 0)
            done();
        else
            PopupUtils.Notice(UserLatestNotice, done);
    }

    private void ShowButton()
    {
        btn.SceneObject.SetActive(true);
        btn.Play(ActionElement.KeyEnter);
        IsClickable = true;
    }

    /// <summary>Puts the start button away for good, so that nothing of it shows beside the banned player's popup.</summary>
    public void TurnAway()
    {
        btn.SceneObject.SetActive(false);
        PopupUtils.Forbidden();
    }

    private void GuestCheckOrLogin()
    {
        UIManager.Instance.ShowLoading();
        UserService.DoGuestLogin(result =>
        {
            UIManager.Instance.HideLoading();
            BiMgr.Report(new GuideFlowInfo(GuideFlowInfo.Guide.sdk_login));
            // A ban is an answer and not a failed login. It is read before the success check, so
            // that a banned player gets the ban popup and not the network error.
            var isBanned = result.loginResult is { IsForbidden: true };
            if (!result.IsSuccess && !isBanned)
            {
                OnNetworkError();
                return;
            }

            // Admit reads the stored flag, so it has to be updated first. This works in both
            // directions: a login without a ban also clears a stored one.
            if (isBanned != UserDataReader.basis_is_forbidden)
                UserDataService.SetUserForbidden(isBanned);
            // A configId of 0 in the player's task record marks a new player, for whom Admit sends
            // two more reports.
            Admit(isNewPlayer: UserDataReader.Info.taskInfo.configId == 0);
        });
    }

    private void OnNetworkError()
    {
        KLog.D("-------- Login Fail -------------");
        PopupUtils.SimplePopupBoxNetError("k.error_network", "", isShowWight: true);
        // Gives the button back, so the player can try again once the network returns.
        IsClickable = true;
    }

    /// <summary>A banned player stays on this screen, behind a popup that cannot be closed.</summary>
    private void Admit(bool isNewPlayer)
    {
        if (UserDataReader.basis_is_forbidden)
        {
            TurnAway();
            return;
        }

        if (isNewPlayer)
        {
            BiMgr.Report(new CreateRoleSuccessInfo());
            BiMgr.Report(new TutorialFlowInfo("TT_0_Open", TutoType.End, "Open_1"));
        }

        BiMgr.Report(new RoleLoginSuccessInfo());
        ZentiPurchaseManager.Instance.Init();
        EnterGame();
    }

    private void EnterGame()
    {
        btn.Play(ActionElement.KeyExit);
        // The screen destroys itself when the logo's exit animation ends, while the game is
        // entered at once without waiting for it.
        logo.Play(ActionElement.KeyExit, SceneObject.Destroy);
        BiMgr.Report(new GuideFlowInfo(GuideFlowInfo.Guide.entergame));
        GameSceneManager.Instance.EnterGame();
    }
}
