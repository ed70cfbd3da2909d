namespace Kestal.Activities;

/// <summary>The screen that says an activity is complete: its picture springs in under a banner of congratulation, until a tap.</summary>
public sealed class UIActivityComplete : BaseUI
{
    public const string Template = "UIActivityComplete.prefab";
    public const string CongratsRig = "congrats";
    public const string ShowClip = "show";
    public const string DeadClip = "dead";
    public const string Sound = "UI/event_com";
    public const string AwardBoxPicture = "huodong_hua_wancheng";
    public const string HandPartyPicture = "huodong_hudiejie_wancheng";

    public ActionElement aeIcon = null!;
    public Image imgIcon = null!;
    public Transform congratsRigRoot = null!;

    private Rig? _congrats;
    private UIContinue? _continue;
    private bool _takesTap;
    private int _actType;

    /// <summary>Called as the screen begins to leave.</summary>
    public Action? BeginExitCB { get; set; }

    public bool TakesTap => _takesTap;

    /// <summary>The award box shows its own picture; every other kind the hand party's.</summary>
    public static (string Atlas, string Sprite) PictureOf(int actType) => actType == (int)ActivityType.DRAW_WITH_LUKE
        ? (Assets.Atlas.Act_DrawWithLuke, AwardBoxPicture)
        : (Assets.Atlas.Act_HandParty, HandPartyPicture);

    public void Init(int actType)
    {
        (_actType, _takesTap) = (actType, false);
        _congrats?.SceneObject.Destroy();
        _congrats = AssetsUtil.GetI18nRig<Rig>(CongratsRig);
        _congrats.Transform.SetParent(congratsRigRoot, keepWorldPlacement: false);
    }

    public void Show()
    {
        var (atlas, sprite) = PictureOf(_actType);
        imgIcon.Sprite = SpritePackManager.Instance.GetFrom(atlas, sprite);
        Enter();
    }

    public override void OnEntered()
    {
        _continue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _continue?.Show(Transform);
        _takesTap = true;
    }

    public override void OnExit()
    {
        BeginExitCB?.Invoke();
        aeIcon.Play(ActionElement.KeyExit);
        _congrats?.Play(DeadClip);
    }

    public void OnContinueClicked()
    {
        if (!_takesTap)
            return;

        _takesTap = false;
        _continue?.Hide();
        _continue = null;
        Exit();
    }

    protected override void OnCreate()
    {
        aeIcon.Init(ActionElement.KeyEnter);
        ActionHolder.Register(EnterKey, done =>
        {
            _congrats?.Play(ShowClip);
            UIFireworks.ShowOn(UILayerNames.Top);
            SoundManager.Instance.PlayEffect(Sound);
            aeIcon.Play(ActionElement.KeyEnter, done);
        });
    }
}
