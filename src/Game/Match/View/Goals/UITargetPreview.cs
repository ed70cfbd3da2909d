/*
 * Presents the goals of a coming level with a jingle, a character and a row of counters. Init must
 * run before OnEnter, because Fill reads the match info it stores. OnEnter fills the counters,
 * then starts the entry animations, and OnExitAni plays the way out. Counters are kept between
 * showings and used again.
 */
namespace Kestal.Match;

/// <summary>Shows a level's goals before its board is built. Its clips report when it was seen and is gone.</summary>
public sealed class UITargetPreview : BaseUI
{
    public float delayTargetBase;
    public float delayTargetAdd;
    public UIAnimationHolder aniHolder = null!;
    public ActionElement actionElemMaskBg = null!;
    public ActionElement actionElemRole = null!;
    public ActionElement actionElemContent = null!;
    public Transform targetRoot = null!;
    public RigMe roleMeRig = null!;
    public HardLook hardLook = null!;
    public Action? onTargetShowEnd;
    public Action? onTargetHideEnd;

    private readonly List<TargetItem> _targetItems = [];
    private PlayMatchInfo _matchInfo = null!;

    private ActionElement[] Elements => [actionElemMaskBg, actionElemRole, actionElemContent];

    public void Init(PlayMatchInfo matchInfo)
    {
        _matchInfo = matchInfo;
        // Drops the counters registered by the last showing; Fill registers those that this one
        // needs.
        aniHolder.ClearAware();
        foreach (var element in Elements)
            element.Init(ActionElement.KeyEnter);
    }

    public override void OnEnter()
    {
        SoundManager.Instance.PlayEffect(UISounds.Enter);
        // The background music waits its turn in the sequence, behind the jingle.
        SoundManager.Instance.Run(new SequenceAction(
            new AudioPlay("Match/match_target_jingle", AudioTag.Effect),
            new Callback(() => SoundManager.Instance.PlayBgMusic("Match/match_bg_jingle"))));

        roleMeRig.RefreshCloth();
        // Has to come before the holder fires, since Fill registers the counters that are to be
        // animated.
        Fill();
        foreach (var element in Elements)
            element.Play(ActionElement.KeyEnter);
        aniHolder.Fire(UIAnimationType.Enter, delayTargetAdd, delayTargetBase);
    }

    public override void OnExit() => SoundManager.Instance.PlayEffect(UISounds.Exit);

    public void OnShowEnd() => onTargetShowEnd?.Invoke();

    public void OnExitEnd() => onTargetHideEnd?.Invoke();

    public void OnRoleFace() => roleMeRig.Play("blink", isloop: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(ExitKey, OnExitAni);
    }

    private void Fill()
    {
        hardLook.Apply(_matchInfo.mode == LevelMode.Hard);
        // Hides leftovers: after a level with 3 goals, one with 2 shows the first two counters
        // again and the third stays hidden.
        _targetItems.ForEach(counter => counter.SceneObject.SetActive(false));
        foreach (var (place, goal) in _matchInfo.targets.Index())
        {
            // Places come in order from 0, so the list is at most one short here and a single new
            // counter is enough.
            if (place == _targetItems.Count)
                _targetItems.Add(TargetItem.Create(targetRoot));

            var counter = _targetItems[place];
            counter.SceneObject.SetActive(true);
            counter.Init(TargetItemData.Create(goal, _matchInfo.data.seed.gridConfig));
            // Init puts up the mark for a count of 0; the preview shows the number instead.
            counter.ShowNum();
            aniHolder.AddAware(counter.AniAware);
        }
    }

    private void OnExitAni(Action done)
    {
        actionElemMaskBg.Play(ActionElement.KeyExit);
        actionElemContent.Play(ActionElement.KeyExit);
        // The exit is reported as done by the role's animation alone, so the other two do not hold
        // it up.
        actionElemRole.Play(ActionElement.KeyExit, done);
        aniHolder.Fire(UIAnimationType.Exit, delayTargetAdd, delayTargetBase);
    }
}
