using System.Globalization;
using Kestal.Audio;

namespace Kestal.DevTools;

/// <summary>The automatic player or its hints on the level being played, the frame rate and the sound switches.</summary>
public sealed class DebugAIMenuItem : DebugMenuBaseItem
{
    public bool isAIOpen;
    public bool isAutoOpen;
    public Toggle fpsToggle = null!;
    public Toggle fixFrameRateToggle = null!;
    public TextField framerate = null!;
    public Toggle aiToggle = null!;
    public Toggle autoToggle = null!;
    public Toggle togBgMusic = null!;
    public Toggle togAudioEffect = null!;

    /// <summary>Starts or stops the automatic player, playing or hinting, as the switches say.</summary>
    public void OnAISave()
    {
        if (!ZentiMatch.IsInstantiated || !ZentiMatch.Instance.HasBoard || MatchDebugController.Instance is not { } controller)
            return;

        isAIOpen = aiToggle.IsOn;
        isAutoOpen = autoToggle.IsOn;
        var machine = controller.AITestMachine ??= new AITestMachine(ZentiMatch.Instance);
        machine.TestMode = isAutoOpen ? AITestMachine.Mode.Auto : AITestMachine.Mode.Hint;
        if (isAIOpen && !machine.IsAIOpen)
            machine.StartTest();
        else if (!isAIOpen && machine.IsAIOpen)
            machine.StopTest();
        _CloseMenu();
    }

    public void OnAudioSave()
    {
        SoundManager.Instance.IsMusicEnable = togBgMusic.IsOn;
        SoundManager.Instance.IsEffectEnable = togAudioEffect.IsOn;
        _CloseMenu();
    }

    /// <summary>A fixed frame rate of the entered value, or the default one; a value that is not a whole number counts as 30.</summary>
    public void OnFrameRateSave()
    {
        var quality = QualityManager.Instance;
        if (fixFrameRateToggle.IsOn)
            quality.SetFrameRate(int.TryParse(framerate.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rate) ? rate : 0);
        else
            quality.SetDefaulFrameRate();
        quality.IsShowFps = fpsToggle.IsOn;
        _CloseMenu();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Refresh();
    }

    protected override void _RefreshContent() => _Refresh();

    protected override void OnFrame(float deltaTime)
    {
        if (MatchDebugController.Instance is { AITestMachine: { } machine })
            machine.DoUpdate();
    }

    private void _Refresh()
    {
        framerate.SetQuietly(DebugFields.Text(Display.TargetFrameRate));
        fpsToggle.SetQuietly(QualityManager.Instance.IsShowFps);
        fixFrameRateToggle.SetQuietly(QualityManager.Instance.IsFixFrameMode);
        aiToggle.SetQuietly(isAIOpen);
        autoToggle.SetQuietly(isAutoOpen);
        togBgMusic.SetQuietly(SoundManager.Instance.IsMusicEnable);
        togAudioEffect.SetQuietly(SoundManager.Instance.IsEffectEnable);
    }
}
