namespace Kestal.Match;

/// <summary>
/// Dims the screen while a tool is armed, and shows that tool rocking. Its canvas comes forward past the bars, while the board
/// is lifted in front of it. Clicks pass through to the board; any other click cancels the tool.
/// </summary>
public sealed class MagicToolBlack : Component
{
    private const float MATCH_CANVAS_DIS_DEFAULT_SHOW = 12.9f;
    private const float MATCH_CANVAS_DIS_ON_MASK_SHOW = 6.9f;
    private const float RockDegrees = 3;
    private const float RockSeconds = 1;
    private const int InstructionLines = 3;
    private const float CardGap = 14;
    private const float EdgeGap = 16;

    private static readonly Vector3 GlowOffset = new(0, 0, -2);

    public ImageMask imageMask = null!;
    public Button veil = null!;
    public ActionElement fade = null!;
    public HardLook hardLook = null!;
    public Transform rtTool = null!;
    public Image imgTool = null!;
    public Text instruction = null!;

    /// <summary>The card that holds the instruction: above the hammer, its tail down, or below the glove, its tail up.</summary>
    public Transform card = null!;
    public SceneObject tailDown = null!;
    public SceneObject tailUp = null!;

    private EffectState? effect;

    /// <summary>The armed tool's button and the board, which the dimmed screen is laid out from.</summary>
    private (MagicToolButton Button, Slots Board)? _shownFor;

    private static ZentiCanvas MatchCanvas => UIManager.Instance[ZentiCanvas.MatchKey];

    public static MagicToolBlack Create(Action onClicked)
    {
        var layer = MatchCanvas.group[UILayerNames.Default];
        var overlay = AssetsUtil.Get<MagicToolBlack>("Prefabs/UI/Elements/MagicToolBlack.prefab", layer.Transform);
        overlay.veil.Click.Add(onClicked);
        return overlay;
    }

    public void Show(MagicToolButton button, Slots board, bool isHard)
    {
        GameOption.instance?.Exit();
        SceneObject.SetActive(true);
        MatchCanvas.Main.PlaneDistance = MATCH_CANVAS_DIS_ON_MASK_SHOW;
        hardLook.Apply(isHard);
        fade.InitPlay(ActionElement.KeyEnter);

        _shownFor = (button, board);
        imgTool.Sprite = button.icon.Sprite;
        var isGlove = button.tool == MagicToolType.Glove;
        instruction.Content = LangUtil.Get(isGlove ? "k.tool_glove_how" : "k.tool_hammer_how");
        FollowButton();
        PhraseBreaks.Apply(instruction, InstructionLines);
        effect = rtTool.SceneObject.RunEffect(MatchEffects.Named("m1_2_Hammer_Glove_use").Offset(GlowOffset).DestroyWithOwner());
        imgTool.SceneObject.RunMatchAction(
            new QXRepeatForever(new QXSequence(TiltTo(RockDegrees), TiltTo(0), TiltTo(-RockDegrees), TiltTo(0))));
    }

    /// <summary>
    /// Lays the armed tool, its card and the board's clear pass where the button and the board now lie: the screen may have
    /// changed its shape since the tool was armed, and the bar moved with it.
    /// </summary>
    public void FollowButton()
    {
        if (_shownFor is not var (button, board) || button.IfAlive() is null)
            return;

        InitMaskRect(board);
        rtTool.LocalPosition = Transform.ToLocal(button.Transform.Position) with { Z = 0 };
        PlaceCard(button.tool == MagicToolType.Glove);
    }

    /// <summary>Shows or puts away the instruction's card, as a lesson that says the same in its own words does.</summary>
    public void ShowInstruction(bool isShown) => card.SceneObject.SetActive(isShown);

    public void Hide()
    {
        GameOption.Instance.Enter();
        effect?.Stop();
        imgTool.StopAllActions();
        imgTool.Transform.Angles = Vector3.Zero;
        SceneObject.SetActive(false);
        MatchCanvas.Main.PlaneDistance = MATCH_CANVAS_DIS_DEFAULT_SHOW;
    }

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += FollowScreen;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= FollowScreen;

    /// <summary>The canvases take their new shape during the frame: the button is measured on the next.</summary>
    private void FollowScreen() => SceneObject.RunAfter(0, FollowButton);

    /// <summary>Sets the card over the hammer or under the glove, clear of the screen's edge, its tail at the tool.</summary>
    private void PlaceCard(bool isBelow)
    {
        var tool = rtTool.LocalPosition;
        var size = card.Box.Size;
        var lift = (rtTool.Box.Size.Y + size.Y) / 2 + CardGap;
        var x = MathF.Min(tool.X, Transform.Box.Size.X / 2 - EdgeGap - size.X / 2);
        card.LocalPosition = new Vector3(x, tool.Y + (isBelow ? -lift : lift), 0);
        var (shown, hidden) = isBelow ? (tailUp, tailDown) : (tailDown, tailUp);
        hidden.SetActive(false);
        shown.SetActive(true);
        shown.Transform.Box.AnchoredPosition = shown.Transform.Box.AnchoredPosition with { X = tool.X - x };
    }

    private static QXRotateTo TiltTo(float degrees) => new(RockSeconds, 0, 0, degrees);

    private void InitMaskRect(Slots board)
    {
        var cameras = CameraManager.Instance;
        var canvas = new Vector2(cameras.CanvasWidth, cameras.CanvasHeight);
        imageMask.passRT.Size = canvas * new Vector2(board.Col, board.Row) / cameras.Size;
    }
}
