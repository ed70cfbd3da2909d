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
    public const string AwardBoxTitle = "k.ui_PopActivityDraw_Title";
    public const string HandPartyTitle = "k.ui_PopHandParty_Title";

    public ActionElement aeIcon = null!;
    public Image imgIcon = null!;
    public Transform congratsRigRoot = null!;
    public LangText nameLabel = null!;

    /// <summary>Where the continue prompt stands: above the home page's bottom row of buttons.</summary>
    public Transform continueAt = null!;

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

    /// <summary>The name of the activity that is complete, as its own popup titles it.</summary>
    public static string TitleOf(int actType) => actType == (int)ActivityType.DRAW_WITH_LUKE ? AwardBoxTitle : HandPartyTitle;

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
        nameLabel.LangKey = TitleOf(_actType);
        Enter();
    }

    public override void OnEntered()
    {
        _continue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _continue?.Show(continueAt);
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
