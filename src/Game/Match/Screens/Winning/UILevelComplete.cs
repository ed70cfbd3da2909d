/*
 * Plays the win screen as two coroutines with a click between them. Init loads the result into the
 * labels and prepares the elements, and Show starts Present, which brings in the banner, counts
 * the moves left into coins, shows the star and the activity badges, and puts up a prompt. A click
 * on it starts Dismiss, which flies the coins and the star to their counters, plays the exits and
 * calls onComplete. _cash and _stepLeft hold the numbers on the labels and drive the counting.
 */
using System.Collections;
using Kestal.Activities;
using Kestal.Shop;

namespace Kestal.Match;

/// <summary>The celebration of a win. It only shows the awards: the player's record holds them already.</summary>
public sealed class UILevelComplete : Component
{
    private const string KeyDown = "down";

    /// <summary>The coins' clips for a win with no moves left, when the moves and their arrow stay hidden.</summary>
    private const string KeyAlone = "alone", KeyDownAlone = "downAlone";

    /// <summary>The skins of the banner: rose for a win, violet for a hard level's.</summary>
    private const string WinSkin = "win", HardWinSkin = "hard";
    private const float SecondsPerMove = 0.05f;
    private const float SecondsAfterCounting = 1;
    private const float SecondsPerTurn = 15;
    private const float FadeSeconds = 0.2f;

    public ActionElement aeRole = null!;
    public ActionElement aeContent = null!;
    public ActionElement aeWellDone = null!;
    public ActionElement aeAction = null!;
    public ActionElement aeGold = null!;
    public RigMe roleMeRig = null!;
    public SceneObject mask = null!;
    public Transform sky = null!;
    public Text lbCash = null!;
    public Text lbStepLeft = null!;
    public Transform wellDoneRoot = null!;
    public Image cashIcon = null!;
    public Image actionIcon = null!;
    public SceneObject actionBg = null!;
    public Transform activityAward = null!;
    public HardLook hardLook = null!;

    /// <summary>The moves left and the arrow that turns them into coins.</summary>
    public SceneObject[] movesParts = [];
    public float actCollectInterval;
    public Action? onComplete;

    /// <summary>
    /// Filled by ShowBadges and kept so that Dismiss can send the same badges out.
    /// </summary>
    private List<ActivityUiElement> _collects = [];
    private AudioState? _audioState;
    private UIContinue? _uiContinue;
    private int _cash;
    private int _stepLeft;
    private bool _isCoinsAlone;

    public static UILevelComplete Create() => AssetsUtil.GetUiNormal<UILevelComplete>(
        "UILevelComplete.prefab", UIManager.Instance.Group[UILayerNames.Default].Transform);

    public void Init(PlayMatchInfo matchInfo)
    {
        var sound = SoundManager.Instance;
        // The jingle starts once the other sounds have faded. The sequence runs on the sound
        // manager and can outlast this component, so IsAlive is checked: a loop begun after
        // OnDestroy would have nothing here to stop it.
        sound.Run(new SequenceAction(
            new AudioFadeOut(sound.globalState, SoundManager.FadeSeconds, stopped: true),
            new Callback(() => _audioState = IsAlive ? sound.PlayEffect("Match/match_win_jingle", isLoop: true) : null)));
        sound.PlayEffect(UISounds.Enter);

        roleMeRig.RefreshCloth();
        hardLook.Apply(matchInfo.mode == LevelMode.Hard);
        var banner = AssetsUtil.GetI18nRig<Rig>("welldone");
        banner.Skin = matchInfo.mode == LevelMode.Hard ? HardWinSkin : WinSkin;
        banner.Transform.SetParent(wellDoneRoot, keepWorldPlacement: false);
        _isCoinsAlone = matchInfo.stepLeft <= 0;
        foreach (var part in movesParts)
            part.SetActive(!_isCoinsAlone);
        if (_isCoinsAlone)
            aeGold.Init(KeyAlone);
        foreach (var element in new[] { aeAction, aeWellDone, aeContent, aeGold, aeRole })
            element.Init(ActionElement.KeyEnter);
        // Also sets _cash and _stepLeft, from which TurnMovesIntoCoins counts, so Init must come
        // before Show.
        WriteLabels(matchInfo.BaseGold, matchInfo.stepLeft);
    }

    public void Show() => StartRoutine(Present());

    public void OnRoleFace() => roleMeRig.Play("right", isloop: true);

    /// <summary>Acts only while the prompt to continue is shown.</summary>
    public void OnClick()
    {
        if (_uiContinue is not { } prompt)
            return;

        // Cleared before the routine starts, so a second click finds no prompt and can't start
        // Dismiss twice.
        _uiContinue = null;
        prompt.Hide();
        StartRoutine(Dismiss());
    }

    /// <summary>
    /// Stops the looping jingle when the screen is destroyed before Dismiss has done so; the state
    /// is null if the loop hasn't begun.
    /// </summary>
    protected override void OnDestroy() => _audioState?.Stop();

    private IEnumerator Present()
    {
        mask.RunAction(new QXFadeTo(FadeSeconds, Popup.Alpha));
        UIFireworks.ShowOn(sky);
        aeWellDone.Play(ActionElement.KeyEnter);
        aeRole.Play(ActionElement.KeyEnter);
        // The banner and the role enter alongside, but the coins wait for the content alone.
        yield return aeContent.Play(ActionElement.KeyEnter);

        SoundManager.Instance.PlayEffect("UI/ui_coin_safe_get");
        yield return aeGold.Play(ActionElement.KeyEnter);
        yield return TurnMovesIntoCoins();

        SoundManager.Instance.PlayEffect(UISounds.Enter);
        aeContent.Play(ActionElement.KeyExit);
        // Starts the star without waiting, so that it enters while the coins move down and the
        // badges come in. Its state is awaited further on, which holds the prompt back until the
        // star is in place.
        var star = ShowStar();
        yield return aeGold.Play(_isCoinsAlone ? KeyDownAlone : KeyDown);
        yield return ShowBadges();
        yield return star;

        _uiContinue = ZentiPool.Instance.Spawn<UIContinue>(new PrefabUIPath("Elements/UIContinue"), Transform);
        _uiContinue.Show(Transform);
    }

    private IEnumerator TurnMovesIntoCoins()
    {
        // WriteLabels lowers _stepLeft, which ends the loop. With 3 moves left the label goes 2,
        // 1, 0 in about 0.15 seconds, and each pass adds MATCH_WIN_STEP_TO_CASH_BASE coins. At 0
        // the closing sound replaces the counting one. With no moves left the loop is skipped and
        // the pause after it remains.
        while (_stepLeft > 0)
        {
            WriteLabels(_cash + ZentiMatch.MATCH_WIN_STEP_TO_CASH_BASE, _stepLeft - 1);
            SoundManager.Instance.PlayEffect(_stepLeft > 0 ? "UI/ui_coin_add_get" : "UI/ui_gold_add_end");
            yield return Wait.Seconds(SecondsPerMove);
        }

        yield return Wait.Seconds(SecondsAfterCounting);
    }

    private UiActionState ShowStar()
    {
        UIFireworks.ShowOn(sky);
        aeRole.Play(KeyDown);
        roleMeRig.Play("common", isloop: true);
        SoundManager.Instance.PlayEffect("UI/ui_bonus_show");
        // Brings in the two counters that AwardFlight later looks up as targets; without them the
        // icons would land where they are. They take no input meanwhile.
        WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash, WidgetType.W_Star).Interactable(false).Set();
        // One turn of 360 degrees in 15 seconds, or 24 degrees a second, repeated without end.
        actionBg.RunAction(new QXRepeatForever(new QXRotateBy(SecondsPerTurn, 0, 0, 360)));
        return aeAction.Play(ActionElement.KeyEnter);
    }

    private IEnumerator ShowBadges()
    {
        SoundManager.Instance.PlayEffect("UI/event_gamecard_in");
        _collects = [.. ActivityManager.Instance.Borrow(ActivityScreen.LevelComplete, activityAward)];
        foreach (var badge in _collects)
        {
            badge.Enter();
            yield return Wait.Seconds(actCollectInterval);
        }
    }

    private IEnumerator Dismiss()
    {
        SoundManager.Instance.PlayEffect("UI/ui_bonus_get");
        SoundManager.Instance.PlayEffect("UI/event_gamecard_out");
        _collects.ForEach(badge => badge.Exit());
        actionBg.RunAction(new QXFadeOut(FadeSeconds));
        lbCash.SceneObject.RunAction(new QXFadeOut(FadeSeconds));
        // Lets the label and the star's background fade out before the icons take off.
        yield return Wait.Seconds(FadeSeconds);

        // The awards fly over the ribbon, which keeps saying the level is won until they land and then leaves with the rest.
        AwardFlight.Coins.Launch(cashIcon, CashWidget.dataOwner.Refill);
        // Waiting for the star covers the coins too, as both flights start together and last one
        // second. Each counter's Refill runs when its icon lands.
        yield return AwardFlight.Star.Launch(actionIcon, onLanded: StarWidget.dataOwner.Refill);

        WidgetData.Create().ExitAll().Set();
        SoundManager.Instance.PlayEffect(UISounds.Enter);
        aeWellDone.Play(ActionElement.KeyExit);
        yield return aeRole.Play(ActionElement.KeyExit);

        _audioState?.Stop();
        // Comes last, after the role's exit, so the caller may move on from here.
        onComplete?.Invoke();
    }

    /// <summary>
    /// Keeps the fields and the labels in step. These numbers are for display, and changing them
    /// doesn't touch the player's record.
    /// </summary>
    private void WriteLabels(int cash, int stepLeft)
    {
        (_cash, _stepLeft) = (cash, stepLeft);
        lbCash.Content = KString.Format("+{0}", cash);
        lbStepLeft.Content = KString.Format("{0}", stepLeft);
    }
}
