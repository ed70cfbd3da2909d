using Kestal.Net;
using Kestal.Sdk;
using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>The player in her best dress asks for a visit to the social page; back from it, a tap flies the reward home.</summary>
public sealed class PopupFaceBook : PopupElement
{
    public const string Key = "facebook";

    private const string BlinkClip = "blink";
    private const string FlightCurve = "award_collect";
    private const float FlightShrink = -0.5f;

    /// <summary>How long the award takes to come to the middle of the screen as the popup leaves it there.</summary>
    private const float CentreSeconds = 0.4f;

    /// <summary>
    /// Where the notice stands that no browser opened the page: between the award, held in the middle, and the tap prompt
    /// below it.
    /// </summary>
    private const float PageNoticeY = -140;

    public RigMe roleMeRig = null!;
    public ActionElementGroup mainGroup = null!;
    public SceneObject ContinsGo = null!;
    public UIPropItem item = null!;
    public float flyDuration = 1;

    private FaceBookData? faceBook;
    private UIContinue? _continue;
    private WidgetData? _enterLayout;
    private WidgetData? _flightLayout;

    /// <summary>Set from the tap that starts the award until the popup has gone, so that the award starts once.</summary>
    public bool AniRunning { get; private set; }

    private static Transform FloatRoot => UIManager.Instance.Group[UILayerNames.Top].Transform;

    public void Init()
    {
        faceBook = FaceBookmanager.Instance.GetConfig();
        if (faceBook?.GetRewards() is not [var first, ..])
            KLog.E("faceBook.GetRewards.Count<0  ");
        else
            item.SetItemAward(StringUtil.TryParseString(first.id, 0), first.count);
        AniRunning = false;
        ContinsGo.SetActive(false);
    }

    public override void OnEnter()
    {
        popup.holder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.PlayIfNot(ActionElement.KeyExit, done));
        roleMeRig.RefreshCloth();
        _enterLayout = WidgetData.Create().ExitAll().Push();
        mainGroup.InitPlayIfNot(ActionElement.KeyEnter, () => roleMeRig.Play(BlinkClip, isloop: true));
    }

    public override void OnExit()
    {
        _flightLayout?.Pop();
        _enterLayout?.Pop();
        _continue.IfAlive()?.Hide();
    }

    public void FackBbookFunc()
    {
        if (faceBook is not { } row || ContinsGo.IsActive || AniRunning)
            return;

        SDKManager.Instance.ShowPage(FaceBookmanager.PageUrl(row.url), OnBack, PageNoticeY);
    }

    public void OpenRewards()
    {
        if (AniRunning || !ContinsGo.IsActive)
            return;

        AniRunning = true;
        _continue.IfAlive()?.Hide();
        ContinsGo.GetComponent<ActionElement>()?.Play(ActionElement.KeyExit);
        item.SceneObject.RunAction(UiAwardItem.RiseBeforeFlight(item.icon.Transform.Box.AnchoredPosition, Fly));
    }

    private void OnBack()
    {
        if (!IsAlive || popup.IsClosing)
            return;

        item.Transform.SetParent(FloatRoot, keepWorldPlacement: true);
        item.SceneObject.RunAction(new QXEaseBackOut(new QXUIAnchorPositionChangeTo(CentreSeconds, Vector2.Zero)));
        popup.ShowFrame(false);
        mainGroup.Play(ActionElement.KeyExit, () =>
        {
            // Only the counter that the award flies to comes in, so that no other stands undimmed beside it.
            var counter = Utils.GetWidgetTypeByItemId(item.ItemDataId);
            _flightLayout = WidgetData.Create().ExitAll().Enter(WidgetData.Award_Widgets.Where(type => type == counter))
                .Interactable(false).Push();
            ContinsGo.SetActive(true);
            ContinsGo.GetComponent<ActionElement>()?.InitPlay(ActionElement.KeyEnter);
            _continue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
            _continue?.Show(Transform);
        });
    }

    private void Fly()
    {
        SoundManager.Instance.PlayEffect("UI/ui_bonus_get");
        var target = Widgets.Instance.GetWidgetByAwardType(item.ItemDataId)?.FlyToPos ?? Vector3.Zero;
        item.SceneObject.RunEffect(MatchEffects.Named("award_tail").Parent(FloatRoot).DestroyWithOwner());
        var flight = new UiAwardItem.FlyInfo(FlightCurve, target, flyDuration)
        {
            ScaleDelta = new Vector3(FlightShrink),
            IsWorldPosition = true,
            DestroyOnEnd = true,
        };
        item.FlyToPos(flight, () =>
        {
            KLog.D("[TRF][FaceBook Reward]");
            FaceBookmanager.Instance.OnCompleteEvent();
            popup.Close();
        });
    }
}
