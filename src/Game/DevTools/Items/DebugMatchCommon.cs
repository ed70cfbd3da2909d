/*
 * Changes the running match from a debug panel: moves are added or taken, two magic tools switched
 * on or off, and the level ended as won. The tool and win buttons look the match up afresh through
 * Match on each tap and do nothing to it when that is null. The move buttons instead use the step
 * service that _RefreshContent keeps when the panel is shown with a board in play, and return at
 * once while none is kept.
 */
namespace Kestal.DevTools;

/// <summary>Moves, the two magic tools and an instant win for the level being played.</summary>
public sealed class DebugMatchCommon : DebugMenuBaseItem
{
    public const string HammerOnKey = "k.debug_hammer_on";
    public const string HammerOffKey = "k.debug_hammer_off";
    public const string GloveOnKey = "k.debug_glove_on";
    public const string GloveOffKey = "k.debug_glove_off";

    public Text stepLabel = null!;
    public Text hammerLabel = null!;
    public Text gloveLabel = null!;

    private PlayerStepsService? _stepService;
    private bool _hammerUsing;
    private bool _gloveUsing;

    private static ZentiMatch? Match => ZentiMatch.IsInstantiated && ZentiMatch.Instance.HasBoard ? ZentiMatch.Instance : null;

    public void OnAddStep()
    {
        if (_stepService is null)
            return;

        _stepService.AddStep(1);
        _RefreshContent();
    }

    /// <summary>One move fewer, down to none left; the step-used event fires also when none was left.</summary>
    public void OnSubStep()
    {
        if (_stepService is null)
            return;

        // The test keeps the count from falling below zero. The event goes out after the change,
        // so with 3 moves left it is fired when the count is already 2.
        if (_stepService.StepLeft > 0)
            _stepService.AddStep(-1);
        Match?.Fire(ZentiEvent.OneStepUsed);
        _RefreshContent();
    }

    public void OnSaveStep() => _CloseMenu();

    public void OnHammerBtn()
    {
        _hammerUsing = !_hammerUsing;
        DebugFields.SetLabel(hammerLabel, _hammerUsing ? HammerOnKey : HammerOffKey);
        OnHammerModeChanged(_hammerUsing);
    }

    public void OnHammerModeChanged(bool on) => UseTool(MagicToolType.MagicWand, on);

    public void OnGloveBtn()
    {
        _gloveUsing = !_gloveUsing;
        DebugFields.SetLabel(gloveLabel, _gloveUsing ? GloveOnKey : GloveOffKey);
        OnGloveModeChanged(_gloveUsing);
    }

    public void OnGloveModeChanged(bool on) => UseTool(MagicToolType.Glove, on);

    public void OnClickComplete() => Match?.StopMatch(StopReason.LevelWin);

    protected override void _RefreshContent()
    {
        // With no board in play, the label and the kept step service stay as they were.
        if (Match is not { } match)
            return;

        _stepService = match.Services.stepsService;
        stepLabel.Content = DebugFields.Text(_stepService.StepLeft);
    }

    private static void UseTool(MagicToolType tool, bool on)
    {
        if (Match is not { } match)
            return;

        if (on)
            match.UseMagicTool(tool);
        else
            match.CancelMagicTool(tool);
    }
}
