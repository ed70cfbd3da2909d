namespace Kestal.Story;

/// <summary>
/// A letter that fills the screen until the player taps it away, which the continue prompt under it says. The first tap
/// sends it off, also while it still fades in; later taps change nothing.
/// </summary>
public sealed class UILetter : BaseUI
{
    public const string TemplateName = "uiLetter.prefab";
    public const float FadeSeconds = 0.6f;

    private Tween? _fade;
    private bool _isHiding;
    private UIContinue? _continue;

    /// <summary>True when the letter has faded in, false when it has faded out.</summary>
    [NonSerialized] public Action<bool>? onComplete;

    public bool IsHiding => _isHiding;

    public void Show()
    {
        SoundManager.Instance.PlayEffect(DialogSounds.Paper);
        _isHiding = false;
        SceneObject.SetOpacity(0);
        _continue = UIManager.Spawn<UIContinue>(UIContinue.TemplateName);
        _continue?.Show(Transform);
        _fade = Tween.Run(this, 0, 1, FadeSeconds, SceneObject.SetOpacity).With(Ease.InOut).Then(() =>
        {
            _fade = null;
            onComplete?.Invoke(true);
        });
    }

    public void Hide()
    {
        if (_isHiding)
            return;

        _isHiding = true;
        _continue?.Hide();
        _continue = null;
        _fade?.Stop();
        _fade = Tween.Run(this, SceneObject.GetOpacity(), 0, FadeSeconds, SceneObject.SetOpacity).With(Ease.InOut).Then(() =>
        {
            onComplete?.Invoke(false);
            SceneObject.Destroy();
        });
    }
}
