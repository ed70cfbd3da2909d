namespace Kestal.Match;

/// <summary>The dark veil behind an effect that takes the whole board. While it is shown, nothing takes input.</summary>
public sealed class SlotMask : Component
{
    private const float DimOpacity = 0.7f;
    private const float FadeSeconds = 0.5f;
    private const float UsualHoldSeconds = 1.1f;

    public SpriteRenderer render = null!;
    public InputController input = null!;

    /// <summary>Fades in, holds, fades out and hides.</summary>
    public void Dim(float holdSeconds = UsualHoldSeconds)
    {
        Show();
        FadeDelay(FadeSeconds, DimOpacity, holdSeconds, () => Fade(FadeSeconds, 0, Hide));
    }

    /// <summary>Takes the veil over as it stands: a running fade ends without its callback.</summary>
    public void Show()
    {
        SetShown(true);
        this.StopAllActions();
    }

    public void Hide() => SetShown(false);

    public void FadeDelay(float duration, float to, float delay, Action? cb = null) =>
        SceneObject.RunMatchAction(new QXSequence(new QXFadeTo(duration, to), new QXDelayTime(delay), new QXCallFunc(cb)));

    public void Fade(float duration, float to, Action? cb = null) => FadeDelay(duration, to, delay: 0, cb);

    public void SetOpacity(float opacity) => render.Color = render.Color.WithAlpha(opacity);

    public void SetAxisZ(float z) => Transform.SetAxisZ(z);

    protected override void OnEnable()
    {
        FillScreen();
        CameraManager.Instance.OnScreenResized += FillScreen;
    }

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= FillScreen;

    private void FillScreen() => render.Size = CameraManager.Instance.Size;

    private void SetShown(bool isShown)
    {
        UIManager.Instance.Block(isShown);
        input.isLocked = isShown;
        SceneObject.SetActive(isShown);
    }
}
