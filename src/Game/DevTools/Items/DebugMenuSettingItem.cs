/*
 * Tunes static timing values while the game runs. A tap on the item shows the panel and, when a
 * match exists, hands each bar its current value and an action that stores a new one; from then on
 * the bars write on their own, without coming back here. The drop-end animation switch is
 * separate: it has its own flag and button and needs no match.
 */
namespace Kestal.DevTools;

/// <summary>Twelve tuning bars for the falling and stripe timings and the match's time scale, and the drop-end animation switch.</summary>
/// <remarks>A tuned value holds for the rest of the process, in every later match.</remarks>
public sealed class DebugMenuSettingItem : DebugMenuBaseItem
{
    public const string DownAniPath = "SpeedContent/Btns/Btn_DownAni/Text";
    public const string DownAniOnKey = "k.debug_drop_end_on";
    public const string DownAniOffKey = "k.debug_drop_end_off";

    public DebugBar barTimeScale = null!;
    public DebugBar barInitSpeed = null!;
    public DebugBar barAcceleration = null!;
    public DebugBar barMaxSpeed = null!;
    public DebugBar barSpeedScale = null!;
    public DebugBar barDropLockedSecs = null!;
    public DebugBar barElimiDuration = null!;
    public DebugBar barLineEffectStartDelay = null!;
    public DebugBar barLineMoveDistance = null!;
    public DebugBar barLineMoveDuration = null!;
    public DebugBar barLineSideDelay = null!;
    public DebugBar barLineVerDelay = null!;
    /// <summary>
    /// This item's own copy of the switch, passed on only by a tap; from true, the first tap turns
    /// the animation off.
    /// </summary>
    public bool isUseElementDownAni = true;

    public override void OnClick()
    {
        ShowContent();
        // Without a match the panel still opens, but its bars receive neither a value nor a store
        // action here.
        if (!ZentiMatch.IsInstantiated)
            return;

        // Tuned reads the values anew on each tap, so a reopened panel shows what was tuned
        // before. A bar stores its slider's value after rounding a drag to two decimals: 1.237 is
        // passed on as 1.24.
        foreach (var (bar, value, store) in Tuned())
            bar.Init(value, store);
    }

    /// <summary>Each bar with the constant that it tunes, in the order in which they are set up.</summary>
    private (DebugBar Bar, float Value, Action<float> Store)[] Tuned() =>
    [
        (barInitSpeed, DropService.DropSpeedInit, value => DropService.DropSpeedInit = value),
        (barAcceleration, DropService.DropAccelerate, value => DropService.DropAccelerate = value),
        (barMaxSpeed, DropService.DropSpeedMax, value => DropService.DropSpeedMax = value),
        (barSpeedScale, DropService.DropScale, value => DropService.DropScale = value),
        (barDropLockedSecs, DropService.DropLockSecs, value => DropService.DropLockSecs = value),
        (barElimiDuration, SpeedPropService.BombLineBroadcastDuration, value => SpeedPropService.BombLineBroadcastDuration = value),
        (barLineEffectStartDelay, SpeedPropService.BombLineEffectDelay, value => SpeedPropService.BombLineEffectDelay = value),
        (barLineMoveDistance, SpeedPropService.BombLineEffectMoveDistance, value => SpeedPropService.BombLineEffectMoveDistance = value),
        (barLineMoveDuration, SpeedPropService.BombLineEffectMoveDuration, value => SpeedPropService.BombLineEffectMoveDuration = value),
        (barLineSideDelay, SpeedPropService.BombLineEffectSideDelay, value => SpeedPropService.BombLineEffectSideDelay = value),
        (barLineVerDelay, SpeedPropService.BombLineEffectVerDelay, value => SpeedPropService.BombLineEffectVerDelay = value),
        (barTimeScale, ZentiMatch.TimeScale, value => ZentiMatch.TimeScale = value),
    ];

    public void OnUseElementDownAni()
    {
        isUseElementDownAni = !isUseElementDownAni;
        // The path is searched below the panel. When the panel, the child or its text is missing,
        // only the label is skipped and the switch still takes effect.
        if (content?.Find(DownAniPath)?.GetComponent<Text>() is { } label)
            DebugFields.SetLabel(label, isUseElementDownAni ? DownAniOnKey : DownAniOffKey);
        ItemView.IS_DROP_END_ANI_OPEN = isUseElementDownAni;
    }
}
