/*
 * Counts collected pieces into their goal counters or the moves counter, and tracks the flights
 * that bring them. Init empties the bar and builds a counter for each goal. OnCollectTarget then
 * either counts a piece at once or raises waitFlyTo and launches a flight, whose landing leads to
 * Count. A second after a count the pending number is lowered, and when no flight is left
 * OnSettled runs the waiting callback and tells the tutorial.
 */
using Kestal.Activities;
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>The bar beside the board: level, goals and moves. It knows when the last collected piece has flown to it.</summary>
public sealed class LevelTargetBar : BaseUI
{
    private const float MAX_DISTANCE_BETWEEN_LEFT_SIDE = 88;
    private const float SettleSeconds = 1;
    private const float HideSeconds = 0.5f;
    private const float HideDistance = 450;

    private static LevelTargetBar? instance;

    public float delayTargetBase = 0.2f;
    public float delayTargetAdd = 0.1f;
    public UIAnimationHolder aniHolder = null!;
    public ActionElement aeBar = null!;
    public Transform targetRoot = null!;
    public Text level = null!;
    public MovesCounter moves = null!;
    public HardLook hardLook = null!;

    /// <summary>
    /// Keyed by type and subtype. Count reads it without a check, so OnCollectTarget must have
    /// found the counter first.
    /// </summary>
    private readonly Dictionary<int, TargetItem> _targetUIs = [];
    private Services _services = null!;
    private FlightLauncher _flights = new();
    /// <summary>
    /// The place of rest, fixed in OnCreate. Hide slides away from it and Init returns to it.
    /// </summary>
    private Vector2 _originPos;
    /// <summary>
    /// Flights that are in the air or landed less than SettleSeconds ago. Pieces counted at once
    /// are not included.
    /// </summary>
    private int waitFlyTo;
    private Action? _onStable;
    private AfternoonTeaMatch? _tea;
    private bool _isComingIn;

    /// <summary>The running level's bar, which is made when it is first asked for.</summary>
    public static LevelTargetBar Instance => instance = instance.IfAlive() ?? ZentiPool.Instance.Spawn<LevelTargetBar>(
        new PrefabUIPath("Elements/LevelTargetBar"),
        UIManager.Instance[ZentiCanvas.CollectKey].group[UILayerNames.Default].Transform);

    public bool IsStabled => waitFlyTo < 1;

    /// <summary>Whether the running level's bar is still sliding in, its goals not yet where they rest.</summary>
    public static bool IsComingIn => instance.IfAlive() is { _isComingIn: true };

    /// <summary>The cup of the afternoon tea's drawn tea, while that activity runs.</summary>
    public AfternoonTeaMatch? Tea => _tea.IfAlive();

    public void Init()
    {
        Reset();
        instance = this;
        _services = ZentiMatch.Instance.Contexts.Services;
        // Reset has just abandoned the old launcher for good, so a new level needs a fresh one,
        // which also starts its delays from 0.
        _flights = new FlightLauncher();
        Transform.Box.AnchoredPosition = _originPos;

        var config = _services.configService;
        foreach (var goal in config.Targets)
            AddCounter(TargetItemData.Create(goal, config.gridCfg));
        hardLook.Apply(config.LevelInfoConfig.mode.Value == LevelMode.Hard);
        level.Content = LangUtil.Format("k.match_level", config.Level);
        moves.Init(_services.stepsService);
        _tea.IfAlive()?.SceneObject.Destroy();
        _tea = AfternoonTeaActivity.Running is { } tea
            ? AfternoonTeaMatch.Create(tea, UIManager.Instance[ZentiCanvas.CollectKey].group[UILayerNames.Popup].Transform)
            : null;
    }

    /// <summary>A goal piece was collected at a point of the world.</summary>
    public void OnCollectTarget(ItemType type, int subType, Vector3 position, int count, object? other)
    {
        var counter = _targetUIs.GetValueOrDefault(ConfigUtil.GetCollectKey(type, subType));
        // Coins land on the moves text and need no goal. Any other piece needs a counter, or it is
        // dropped with a warning.
        if ((type == ItemType.StepCoin ? moves.stepsLeft.Transform : counter?.icon.Transform) is not { } landing)
        {
            KLog.W("the goal bar has no icon for {0} {1}", type, subType);
            return;
        }

        var info = new CollectInfo(type, subType, count, other);
        if (!FlightLauncher.Flies(type))
        {
            Count(info, hasFlown: false);
            return;
        }

        // Raised before the launch, so that the bar does not pass for stable while the piece
        // flies.
        waitFlyTo++;
        _flights.Launch(info, position, landing.Position, arrived => Count(arrived, hasFlown: true));
    }

    /// <summary>
    /// Sets the counter to what the service says is left, without a flight. A key that has no
    /// counter or no goal is ignored.
    /// </summary>
    public void OnCollectChanged(int key)
    {
        if (_targetUIs.TryGetValue(key, out var counter) && _services.collectService.GetTargetByKey(key) is { } goal)
            counter.OnChanged(goal.Left);
    }

    public void OnStepAdd(int count, bool isImmediately, Vector3 position)
    {
        if (isImmediately)
            moves.Add(count);
        else
            OnCollectTarget(ItemType.StepCoin, 1, position, count, null);
    }

    public void OnStepUsed()
    {
        moves.Use();
        Tea?.CheckSteps(_services.stepsService);
    }

    /// <summary>Calls back once no flight is pending, which may be now. A later callback replaces a waiting one.</summary>
    public void OnStable(Action callback)
    {
        if (IsStabled)
            callback();
        else
            _onStable = callback;
    }

    public void OnAIOpen() => moves.CountsUsedMoves = true;

    public void OnAIClose() => moves.CountsUsedMoves = false;

    public void ShowSteps() => KLog.D("真实步数 >>> {0}", moves.Shown);

    /// <summary>
    /// Slides the bar to the left over half a second: from a rest at 88 it ends at -362.
    /// </summary>
    public void Hide(Action? callback) => SceneObject.RunAction(new QXSequence(
        new QXUIAnchorPositionChangeTo(HideSeconds, _originPos - (Vector2.UnitX * HideDistance)), new QXCallFunc(callback)));

    /// <summary>Empties the bar, and forgets the flights that are still on their way.</summary>
    public void Reset()
    {
        this.StopAllActions();
        // Flights in the air will no longer reach Count, so their landing neither lowers the
        // zeroed waitFlyTo nor looks up a counter that was removed.
        _flights.Abandon();
        (waitFlyTo, _onStable) = (0, null);
        (level.Content, moves.stepsLeft.Content) = ("", "");
        foreach (var counter in _targetUIs.Values)
            counter.SceneObject.DestroyNow();
        _targetUIs.Clear();
        aniHolder.ClearAware();
    }

    public override void OnEnter()
    {
        _isComingIn = true;
        SoundManager.Instance.PlayEffect(UISounds.Enter);
        aniHolder.Fire(UIAnimationType.Enter, delayTargetAdd, delayTargetBase);
        Tea?.OnShow();
    }

    public override void OnEntered() => _isComingIn = false;

    public override void OnExited()
    {
        // Cleared here too, in case the bar leaves before OnEntered was called.
        _isComingIn = false;
        Reset();
        Tea?.OnHide(thenDestroy: true);
        _tea = null;
    }

    public override void OnDespawn()
    {
        // With the static reference gone, the next use of Instance spawns a bar instead of
        // returning this one.
        instance = null;
        ZentiPool.Instance.Despawn(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Name = nameof(LevelTargetBar);
        var authored = Transform.Box.AnchoredPosition;
        // Caps how far right the bar rests: an authored X of 120 becomes 88, while 60 stays 60.
        Transform.Box.AnchoredPosition = _originPos = authored with { X = MathF.Min(authored.X, MAX_DISTANCE_BETWEEN_LEFT_SIDE) };
        ActionHolder.Register(EnterKey, done => aeBar.InitPlay(ActionElement.KeyEnter, done));
        ActionHolder.Register(ExitKey, done => aeBar.Play(ActionElement.KeyExit, done));
    }

    private void AddCounter(TargetItemData goal)
    {
        var counter = TargetItem.Create(targetRoot);
        counter.Init(goal);
        // Read before the counter is stored, so an empty bar gives 1 and the next goal gets 2.
        counter.id = _targetUIs.Count + 1;
        counter.SceneObject.Name = KString.Format("TargetItem_{0}", counter.id);
        // Goals of a mult-life type are filed under subtype 1, whatever subtype their picture
        // uses.
        _targetUIs[ConfigUtil.GetKey(goal.itemType, ConfigUtil.IsMultLife(goal.itemType) ? 1 : goal.subType)] = counter;
        aniHolder.AddAware(counter.AniAware);
    }

    private void Count(CollectInfo info, bool hasFlown)
    {
        if (info.type == ItemType.StepCoin)
            moves.Add(info.cnt);
        else
            _targetUIs[ConfigUtil.GetCollectKey(info.type, info.subType)].OnCollect(info.cnt);

        // If two flights land 0.2 seconds apart, the first wait takes waitFlyTo from 2 to 1 and
        // the second to 0, and only then does the bar settle. A piece that did not fly takes
        // nothing off, but still settles the bar if no flight is pending.
        SceneObject.RunAfter(SettleSeconds, () =>
        {
            waitFlyTo -= hasFlown ? 1 : 0;
            if (IsStabled)
                OnSettled();
        });
    }

    private void OnSettled()
    {
        var waiting = _onStable;
        // Cleared before the call, so that a callback which registers another through OnStable
        // does not lose it.
        _onStable = null;
        waiting?.Invoke();
        TutorialMgr.Instance.OnMsg(TutoMsgType.CollectTargetStable);
    }
}
