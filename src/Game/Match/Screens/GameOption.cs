namespace Kestal.Match;

/// <summary>The button in the corner of a level that unfolds into switches for music and sound, and the way out.</summary>
public sealed class GameOption : BaseUI
{
    private const float FoldSeconds = 0.1f;
    private const float SlideSeconds = 0.3f;
    private const string SlideCurve = "slide";

    private static readonly Vector2 ExpandSize = new(240, 59);
    private static readonly Vector2 CollapseSize = new(59, 59);

    private static Action? _onExitGame;
    private static bool _opensOnceStopped;

    public Box optionRoot = null!;
    public Box hideOrigin = null!;
    public Image bg = null!;
    public Image musicImage = null!;
    public Image effectImage = null!;
    public Image closeImage = null!;
    public EmptyGraphic emptyGraphic = null!;
    public HardLook hardLook = null!;
    public Color hardBgColor;

    private readonly UIAminCurvSlideOutAction _slideOut = new() { slideDir = SlideDir.Right };
    private (Image Image, Vector2 Place)[] _icons = [];
    private State _state;
    private bool _isHard;

    private enum State
    {
        Opening,
        Opened,
        Closing,
        Closed,
    }

    /// <summary>The menu in use, if there is one.</summary>
    public static GameOption? instance { get => field.IfAlive(); private set; }

    public static GameOption Instance => instance ??= ZentiPool.Instance.Spawn<GameOption>(
        new PrefabUIPath("Elements/GameOption"), UIManager.Instance.Group[UILayerNames.Default].Transform);

    public bool IsBusy => _state is State.Opening or State.Closing;

    /// <summary>Sets the way out for every menu to come: one that leaves in mid-level goes back to the pool.</summary>
    /// <param name="opensOnceStopped">Whether the menu still opens on a stopped play, where nothing else leads away from it.</param>
    public static void OnExitGame(Action? onExit, bool opensOnceStopped = false) =>
        (_onExitGame, _opensOnceStopped) = (onExit, opensOnceStopped);

    /// <summary>Leaves as the menu's way out would, when the menu offers one now.</summary>
    /// <returns>False outside a level, and while there is no menu, it moves, the play has stopped or the board has not come
    /// to rest.</returns>
    public static bool TryLeave()
    {
        if (!ZentiMatch.IsInstantiated
            || instance is not { SceneObject.IsActiveInScene: true, IsBusy: false } menu || _onExitGame is not { } leave)
            return false;

        var match = ZentiMatch.Instance;
        if (IsStopped(match) || !match.Contexts.game.isStable)
            return false;

        if (menu._state == State.Opened)
            menu.Fold(then: leave);
        else
            leave();
        return true;
    }

    /// <summary>The first level has no menu.</summary>
    public override void OnEnter()
    {
        _slideOut.StopAction();
        var play = ZentiMatch.Instance.PlayMatchInfo;
        SceneObject.SetActive(play.level != LevelInfo.FirstLevel);
        _isHard = play.mode == LevelMode.Hard;
        hardLook.Apply(_isHard);
        bg.Color = _isHard ? hardBgColor : Color.White;
    }

    public override void OnExit() => emptyGraphic.TakesPointer = false;

    public override void OnDespawn()
    {
        instance = null;
        ZentiPool.Instance.Despawn(SceneObject);
    }

    public void OnBtnClick()
    {
        if (IsBusy || IsStopped(ZentiMatch.Instance))
            return;

        if (_state == State.Opened)
            Fold();
        else if (ZentiMatch.Instance.Contexts.game.isStable)
            Unfold();
    }

    public void OnClickBtnMusic()
    {
        if (!IsBusy)
            SoundManager.Instance.IsMusicEnable = !SoundManager.Instance.IsMusicEnable;
        ShowSwitches();
    }

    public void OnClickBtnEffect()
    {
        if (!IsBusy)
            SoundManager.Instance.IsEffectEnable = !SoundManager.Instance.IsEffectEnable;
        ShowSwitches();
    }

    public void OnClickBtnExit()
    {
        if (!IsBusy)
            Fold(then: _onExitGame);
    }

    /// <summary>A tap on the shield while the menu folds to lead out does not take the way out away.</summary>
    public void OnOptionsClick()
    {
        if (_state != State.Closing)
            Fold();
    }

    /// <summary>Folds the switches away if they are out or coming out.</summary>
    public void FoldAway()
    {
        if (_state is State.Opened or State.Opening)
            Fold();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Name = nameof(GameOption);
        var home = optionRoot.AnchoredPosition;
        RegisterSlide(EnterKey, new UIAnimCurvSlideInAction { baseAnchorPos = home, slideDir = SlideDir.Left });
        RegisterSlide(ExitKey, _slideOut);

        _icons = [.. new[] { musicImage, effectImage, closeImage }.Select(icon => (icon, icon.Box.AnchoredPosition))];
        (_state, emptyGraphic.TakesPointer, bg.Box.ExtraSize) = (State.Closed, false, CollapseSize);
        foreach (var (icon, _) in _icons)
            (icon.Alpha, icon.TakesPointer, icon.Box.AnchoredPosition) = (0, false, hideOrigin.AnchoredPosition);
    }

    private static bool IsStopped(ZentiMatch match) => match.PlayMatchInfo.IsStop && !_opensOnceStopped;

    private void RegisterSlide(string key, UICurveAction slide)
    {
        (slide.templateName, slide.duration) = (SlideCurve, SlideSeconds);
        var slider = optionRoot.Transform.SceneObject;
        ActionHolder.Register(key, done => UIAction.Run(SceneObject.IsActive ? slide : null, slider, done));
    }

    private void Unfold()
    {
        _state = State.Opening;
        SoundManager.Instance.PlayEffect("UI/ui_set_open");
        ShowSwitches();
        Move(isOpening: true, then: () => _state = State.Opened);
    }

    /// <summary>
    /// A fold that leads out keeps the board shielded until it has ended: a move begun under it would come after the leave,
    /// which finds no move made and gives the level up.
    /// </summary>
    private void Fold(Action? then = null)
    {
        _state = State.Closing;
        SoundManager.Instance.PlayEffect("UI/ui_set_close");
        Move(isOpening: false, then: () =>
        {
            (_state, emptyGraphic.TakesPointer) = (State.Closed, false);
            then?.Invoke();
        });
        emptyGraphic.TakesPointer = then is not null;
    }

    private void Move(bool isOpening, Action then)
    {
        emptyGraphic.TakesPointer = isOpening;
        bg.StopAllActions();
        bg.SceneObject.RunAction(
            new QXSequence(new QXUISizeChangeTo(FoldSeconds, isOpening ? ExpandSize : CollapseSize), new QXCallFunc(then)));

        foreach (var (icon, place) in _icons)
        {
            icon.TakesPointer = isOpening;
            icon.StopAllActions();
            icon.SceneObject.RunAction(new QXSpawn(
                new QXUIAnchorPositionChangeTo(FoldSeconds, isOpening ? place : hideOrigin.AnchoredPosition),
                new QXFadeTo(FoldSeconds, isOpening ? 1 : 0)));
        }
    }

    private void ShowSwitches()
    {
        musicImage.OverrideSprite = SwitchPicture("set_yinyue", SoundManager.Instance.IsMusicEnable);
        effectImage.OverrideSprite = SwitchPicture("set_shengyin", SoundManager.Instance.IsEffectEnable);
    }

    private Sprite SwitchPicture(string name, bool isOn) =>
        MatchSprites.Get($"{name}_{(isOn ? "on" : "off")}{(_isHard ? "_nan" : "")}");
}
