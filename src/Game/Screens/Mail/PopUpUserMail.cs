/*
 * Shows the first mail of MailManager's list and settles it with the server. Init must run before
 * the popup enters, since it picks the mail that OnEnter lays out. A tap on the claim button goes
 * through ClaimFun to the server, and HandMailCallBack takes the answer: award items fly to their
 * counters, a survey opens in the web view, and a failure shows a message and closes the letter.
 * The items are already granted and saved when the flight starts, so the animation only has to
 * keep the coin counter in step.
 */
using Kestal.Net;
using Kestal.Sdk;
using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>The first mail of the list as a letter: a reward or an amends gives its items, a survey opens its page.</summary>
public sealed class PopUpUserMail : PopupElement
{
    private const string ItemTemplate = "UIMailPropItem";
    private const string ErrorKey = "k.error_network";
    private const float LiftSeconds = 0.6f;
    private const string FlightCurve = "award_collect";
    private const float FlightShrink = -0.5f;
    private const string SecureScheme = "https";
    private const string PlainScheme = "http";

    public ActionElement aeContent = null!;
    public ActionElement aeExitBtn = null!;
    public ActionElement aeClaimBtn = null!;
    public UIAnimationHolder aniHolder = null!;
    public float delayItemBase = 0.3f;
    public float delayItemBaseAdd = 0.08f;
    public LangText mailTilte = null!;
    public LangText mailContent = null!;
    public LangText BtnText = null!;
    public Transform PropListparent = null!;

    /// <summary>What a survey's letter shows where the gifts of the others lie.</summary>
    public SceneObject surveySheet = null!;
    public float flyDuration = 1;

    private readonly List<UIPropItem> _propItems = [];
    private WidgetData? _enterLayout;
    private WidgetData? _flightLayout;
    /// <summary>
    /// Stays set once a claim begins, so one letter makes one claim; a failure closes the letter
    /// instead of offering another try.
    /// </summary>
    private bool _isClaiming;
    /// <summary>
    /// Coins held back from the counter and not yet landed; LandCoins brings it down to 0.
    /// </summary>
    private int _coinsInFlight;

    public Mail? m_mail { get; private set; }

    public IReadOnlyList<UIPropItem> PropItems => _propItems;

    private static Transform FloatRoot => UIManager.Instance.Group[UILayerNames.Top].Transform;

    public void Init()
    {
        // Null when the list is empty; the layout and the claim then do nothing.
        m_mail = MailManager.Instance.GetFirstMail();
        // PlayEnter reads this active state later to choose which button's animation ends the
        // entry.
        aeExitBtn.SceneObject.SetActive(m_mail?.msg_type == MailType.survey);
        aniHolder.ClearAware();
        aeContent.Init(ActionElement.KeyEnter);
        aeExitBtn.Init(ActionElement.KeyEnter);
        aeClaimBtn.Init(ActionElement.KeyEnter);
    }

    public override void OnEnter()
    {
        popup.holder.Register(BasePopup.CustomPopupEnterKey, PlayEnter);
        popup.holder.Register(BasePopup.CustomPopupExitKey, PlayExit);
        _enterLayout = WidgetData.Create().ExitAll().Push();
        RefreshUI();
    }

    public override void OnExit()
    {
        // Coins still on their way when the letter goes are counted at once.
        LandCoins(_coinsInFlight);
        // Popped in the reverse order of the pushes; the flight layout is null when no items flew.
        _flightLayout?.Pop();
        _enterLayout?.Pop();
    }

    public void ClaimFun()
    {
        if (m_mail is not { } mail || _isClaiming || popup.IsClosing)
            return;

        _isClaiming = true;
        KLog.D("[Mail   Claim Point]  :{0}", mail.msg_type);
        UIManager.Instance.ShowLoading();
        // An award goes through ClaimAward, which saves an open claim before reporting. A survey
        // gives no items, so it is only reported. Both paths call back even when offline, which
        // takes the loading screen down again.
        if (mail.msg_type != MailType.survey)
            MailManager.Instance.ClaimAward(mail, isDone => HandMailCallBack(mail, isDone));
        else
            MailManager.HandleMail(mail.mail_id, result => HandMailCallBack(mail, result == MailHandleResult.Success));
    }

    /// <summary>The exit of a survey: it waits at the end of the list.</summary>
    public void CloseMail()
    {
        if (m_mail is { } mail)
            MailManager.Instance.DelayHandleMail(mail);
        popup.Close();
    }

    /// <summary>
    /// The link to open for a survey: with the player's four keys only on the survey server over https (or on the local
    /// server, which is this computer's own), without them on any other web page, and null for a link that is no web page.
    /// </summary>
    public static string? SurveyUrl(string redirectUrl, string surveyServer, string token, string roleId, int serverId, string deviceId)
    {
        // Plain http passes only for a loopback host; a relative link or another scheme gives
        // null.
        if (!Uri.TryCreate(redirectUrl, UriKind.Absolute, out var link)
            || !(link.Scheme == SecureScheme || (link.Scheme == PlainScheme && link.IsLoopback)))
            return null;

        // Scheme, host and port must all match the survey server, ignoring case; a different port
        // alone is enough to leave the keys off. A survey server address that does not parse also
        // returns the link unchanged.
        if (!Uri.TryCreate(surveyServer, UriKind.Absolute, out var server) || !(link.Scheme == SecureScheme || link.IsLoopback)
            || Uri.Compare(link, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
            return redirectUrl;

        // Escaping keeps a & or = inside a value from splitting the query.
        var keys = KString.Format(
            "access_token={0}&role_id={1}&server_id={2}&device_id={3}", Uri.EscapeDataString(token), Uri.EscapeDataString(roleId),
            serverId, Uri.EscapeDataString(deviceId));
        // The keys must stand before the fragment, because a browser does not send what follows #
        // to the server.
        var fragment = redirectUrl.IndexOf('#') is var at and >= 0 ? redirectUrl[at..] : "";
        var page = redirectUrl[..^fragment.Length];
        // "p" gets "?", "p?a=1" gets "&", and "p?" or "p?a=1&" gets nothing. So "p?a=1#top"
        // becomes "p?a=1&access_token=...#top".
        var joint = !page.Contains('?') ? "?" : page.EndsWith('?') || page.EndsWith('&') ? "" : "&";
        return page + joint + keys + fragment;
    }

    private void RefreshUI()
    {
        if (m_mail is not { } mail)
            return;

        var number = mail.msg_type switch
        {
            MailType.survey => 1,
            MailType.reward => 2,
            _ => 3,
        };
        // The wording depends on the kind alone; the mail's own title and content are not used
        // here.
        BtnText.LangKey = KString.Format("k.ui_Mail_Btn_T{0}", number);
        mailTilte.LangKey = KString.Format("k.ui_Mail_Title_T{0}", number);
        mailContent.LangKey = KString.Format("k.ui_Mail_Content_T{0}", number);
        surveySheet.SetActive(mail.msg_type == MailType.survey);

        _propItems.ForEach(item => item.SceneObject.SetActive(false));
        _propItems.Clear();
        foreach (var prop in mail.MailProps)
        {
            // WellFormedItems applies the same test to the claim, so the letter shows just the
            // items that will be granted.
            if (prop.ItemId is not { } id)
            {
                KLog.E("{0} 邮箱数据格式不对 {1}", prop.item_id, prop.item_count);
                continue;
            }

            var item = AssetsUtil.GetUiElement<UIPropItem>(ItemTemplate, PropListparent);
            item.Init();
            item.SetItemAward(id, prop.item_count);
            aniHolder.AddAware(item.aware);
            _propItems.Add(item);
        }
    }

    private void HandMailCallBack(Mail mail, bool isDone)
    {
        UIManager.Instance.HideLoading();
        KLog.D("{0}Handle Suc{1}", mail.msg_type, isDone);
        if (!isDone)
        {
            // An award can fail because its claim could not be saved, and the notice then says
            // why. A survey saves no claim, so it gets the network message.
            var unsaved = mail.msg_type == MailType.survey ? null : UserInfoManager.Instance.Trouble.ClaimNotice;
            PopupUtils.SimplePopupBox(unsaved ?? ErrorKey, onExit: popup.Close);
            return;
        }

        if (mail.msg_type == MailType.survey)
        {
            // ClaimAward has already removed an award mail; a survey must be removed here, and
            // goes even if its link is then refused.
            MailManager.Instance.RemoveMailById(mail.mail_id);
            OpenSurvey(mail);
        }
        else
        {
            ClaimPropAni();
        }
    }

    private void OpenSurvey(Mail mail)
    {
        var info = UserDataReader.Info;
        var url = SurveyUrl(
            mail.redirect_url, Env.SurveyServer, info.token, ZentiServer.UserId ?? "", Env.ServerId, SDKManager.Instance.DeviceId);
        if (url is null)
        {
            KLog.W("[Mail] a survey link that is not opened: {0}", mail.redirect_url);
            popup.Close();
            return;
        }

        // The link may carry the player's access token, which must stay out of the log.
        KLog.D(">>>>SurveyURL   {0}", LogUtils.WithoutTokens(url));
        SDKManager.Instance.ShowWebView(url, _ => popup.Close());
    }

    private void ClaimPropAni()
    {
        // Without items no arrival would ever close the letter, so it closes here.
        if (_propItems.Count == 0)
        {
            popup.Close();
            return;
        }

        foreach (var (index, item) in _propItems.Index())
            item.ShowTime(FloatRoot, index);

        // The coins are the player's already; the counter takes them as they land.
        _coinsInFlight = _propItems.Sum(CoinsOf);
        // Held back before the refill, so that the counter does not show the flying coins early.
        CashWidget.HoldBack(_coinsInFlight);
        CashWidget.dataOwner.Refill();
        // Nothing waits for this exit: the letter's parts leave now, while the popup stays open
        // until the last item lands.
        PlayExit(null);
        // Brings back the widgets that the items fly to, before FinalFly asks for their positions.
        _flightLayout = WidgetData.Create().ExitAll().Enter([.. WidgetData.Award_Widgets, WidgetType.W_Star]).Interactable(false).Push();
        SceneObject.RunAfter(LiftSeconds, FinalFly);
    }

    private void FinalFly()
    {
        SoundManager.Instance.PlayEffect("UI/ui_bonus_get");
        var top = FloatRoot;
        var arrived = 0;
        foreach (var item in _propItems)
        {
            // An item without a flying icon counts as arrived at once; otherwise the total would
            // never be reached and the letter would stay open.
            if (item.flyIcon is not { } icon)
            {
                LandCoins(CoinsOf(item));
                Arrive();
                continue;
            }

            var target = Widgets.Instance.GetWidgetByAwardType(item.ItemDataId)?.FlyToPos ?? Vector3.Zero;
            icon.SceneObject.RunEffect(MatchEffects.Named("award_tail").Parent(top).DestroyWithOwner());
            var flight = new UiAwardItem.FlyInfo(FlightCurve, target, flyDuration)
            {
                ScaleDelta = new Vector3(FlightShrink),
                IsWorldPosition = true,
                DestroyOnEnd = true,
            };
            UiAwardItem.Fly(icon.SceneObject, flight, () =>
            {
                LandCoins(CoinsOf(item));
                Arrive();
            });
        }

        void Arrive()
        {
            if (++arrived == _propItems.Count)
                popup.Close();
        }
    }

    private void LandCoins(int coins)
    {
        // The cap prevents double counting when OnExit has landed the rest before a flight ends.
        // With 80 in flight, landing 50 leaves 30; if the exit lands those 30, the late arrival
        // finds 0 and returns.
        coins = Math.Min(coins, _coinsInFlight);
        if (coins <= 0)
            return;

        _coinsInFlight -= coins;
        CashWidget.Land(coins);
    }

    private static int CoinsOf(UIPropItem item) => item.ItemDataId == ZentiItems.Coin ? item.AwardConf?.Num ?? 0 : 0;

    private void PlayEnter(Action completed)
    {
        aeContent.Play(ActionElement.KeyEnter);
        aeClaimBtn.Play(ActionElement.KeyEnter);
        aniHolder.Fire(UIAnimationType.Enter, delayItemBaseAdd, delayItemBase);
        // The completion is tied to one button only: the exit button when it is shown, or else the
        // claim button.
        if (aeExitBtn.SceneObject.IsActive)
            aeExitBtn.Play(ActionElement.KeyEnter, completed);
        else
            aeClaimBtn.Play(ActionElement.KeyEnter, completed);
    }

    /// <summary>
    /// Runs twice after an award, once as the items lift and again when the popup closes; PlayIfNot
    /// keeps the second run from restarting the clips. Completion is reported at once, without
    /// waiting for them.
    /// </summary>
    private void PlayExit(Action? completed)
    {
        aeContent.PlayIfNot(ActionElement.KeyExit);
        aeExitBtn.PlayIfNot(ActionElement.KeyExit);
        aeClaimBtn.PlayIfNot(ActionElement.KeyExit);
        completed?.Invoke();
    }
}
