/*
 * Shows both copies and turns the player's decision into one call to the resolver. Keeping the
 * device's record goes straight to Choose; taking the server's first opens the type box, whose OK
 * button leads there once the word matches. Choose shows the loading screen until the result is
 * settled, and OnResolveComplete then hands over to OverwriteUserData, closes the popup or allows
 * another try. Init has to run before a choice is made, since it supplies the resolver.
 */
using System.Globalization;
using Kestal.Activities;
using Kestal.Boot;
using Kestal.Tutorial;

namespace Kestal.Player;

/// <summary>Lets the player keep the device's progress or, after typing a word to confirm it, take the server's.</summary>
public sealed class PopupSyncChoose : PopupElement
{
    public GlanceCard localCard = null!;
    public GlanceCard serverCard = null!;
    public Text svrSyncTimeLabel = null!;
    public SceneObject choices = null!;
    public ActionElement typeBox = null!;
    public Text typeDescLabel = null!;
    public TextField inputField = null!;
    public Button btnTypeOk = null!;

    private SyncProblemResolver _resolver = null!;
    private WidgetData? _widgetData;
    private bool _isChosen;

    private static string DeleteKey => LangUtil.Get("k.ui_PopupSyncChoose_TypeBox_Key");

    public void Init(UserInfoGlance serverGlance, SyncProblemResolver resolver)
    {
        _resolver = resolver;
        localCard.Show(UserInfoGlance.Of(UserDataReader.Info));
        serverCard.Show(serverGlance);
        // The glance counts UTC seconds, so the zone's offset is added to show local time: 10:00
        // UTC reads 12:00 at an offset of 7200.
        var savedAt = TimeUtil.FromUTCTimestamp(serverGlance.lastupdate).AddSeconds(TimeUtil.GetLocalTimeZoneSeconds());
        svrSyncTimeLabel.Content = savedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        ShowTypeBox(false);
    }

    public override void OnEntered() => _widgetData = WidgetData.Create().ExitAll().Push();

    public override void OnExit() => _widgetData?.Pop();

    public void OnKeepLocal() => Choose(ResolverMethod.UseLocal);

    public void OnTakeServer()
    {
        if (_isChosen)
            return;

        typeDescLabel.Content = LangUtil.Format("k.ui_PopupSyncChoose_TypeBox_Desc", DeleteKey);
        ShowTypeBox(true);
        typeBox.InitPlay(ActionElement.KeyEnter);
        inputField.Focus();
    }

    public void OnInputValueChanged(string text)
    {
        // Upper-casing first lets the player type in either case, and it means that the translated
        // word has to be in capitals itself, or nothing typed could match.
        inputField.SetQuietly(text.ToUpperInvariant());
        var isTyped = inputField.Content == DeleteKey;
        btnTypeOk.Interactable = isTyped;

        // Greyed like the name popup's button until the word is typed, so that it does not look ready to replace the save.
        foreach (var graphic in btnTypeOk.SceneObject.GetComponentsInChildren<Graphic>())
            graphic.SetGray(!isTyped);
    }

    public void OnTypeBoxOkBtn()
    {
        if (inputField.Content != DeleteKey)
            return;

        ShowTypeBox(false);
        Choose(ResolverMethod.UseServer);
    }

    public void OnTypeBoxCancelBtn() => ShowTypeBox(false);

    private void ShowTypeBox(bool isShown)
    {
        // Emptying the field through the handler also resets the OK button, so each opening of the
        // box starts without the word.
        OnInputValueChanged("");
        typeBox.SceneObject.SetActive(isShown);
        choices.SetActive(!isShown);
    }

    private void Choose(ResolverMethod method)
    {
        if (_isChosen)
            return;

        _isChosen = true;
        UIManager.Instance.ShowLoading();
        var result = _resolver.Resolve(method);
        // Taking the server's copy is settled before Resolve returns, while an upload settles on
        // the reply, so ResultType is read inside the callback.
        result.OnResolved(() => OnResolveComplete(method, result.ResultType == ResolveResultType.Success));
    }

    private void OnResolveComplete(ResolverMethod method, bool isSuccess)
    {
        UIManager.Instance.HideLoading();
        UserInfoManager.Instance.ClearConflict();
        if (method == ResolverMethod.UseServer)
        {
            TutorialMgr.Instance.Reload();
            ActivityManager.Instance.Load();
        }

        // The server's copy has taken the place of the record on show, so the game starts again with it.
        if (isSuccess)
        {
            var (said, leave) = method == ResolverMethod.UseServer
                ? ("k.ui_PopupSyncChoose_Download_Succ", () => OverwriteUserData.Open())
                : ("k.ui_PopupSyncChoose_Upload_Succ", (Action)popup.Close);
            PopupUtils.SimplePopupBox(said)?.onPopupClose = leave;
            return;
        }

        // A resolver works only once, so another try needs a new one for the same version and
        // copy. The choices stay dead until the failure message is left, which clears _isChosen.
        _resolver = UserInfoManager.Instance.CreateResolver(_resolver.Version, SyncConflict.Decode(_resolver.ServerData64));
        PopupUtils.SimplePopupBox("k.ui_PopupSyncChoose_Upload_Fail", onExit: () => _isChosen = false);
    }
}
