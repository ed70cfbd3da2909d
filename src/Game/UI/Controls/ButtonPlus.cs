namespace Kestal.UI;

/// <summary>Makes the button on its object click and sparkle, and then ignore taps for a moment.</summary>
public class ButtonPlus : Component
{
    public float duration = 0.1f;
    public bool isPlayEffect = true;

    [Authored] private string _clickSoundEffect = ClickSound.DefaultClip;
    private Button _button = null!;
    private bool _isCoolingDown;

    public virtual string ClickSoundEffect
    {
        get => _clickSoundEffect;
        set => _clickSoundEffect = value;
    }

    protected override void OnFirstFrame()
    {
        _button = SceneObject.RequireComponent<Button>();
        _button.Click.Add(Answer);
    }

    protected override void OnDisable() => EndCoolDown();

    // The button's own handlers have run by now, and may have hidden or destroyed it.
    private void Answer()
    {
        SoundManager.Instance.PlayEffect(ClickSoundEffect);
        if (isPlayEffect && IsAlive)
            ClickSparkle.Play(this);
        if (!IsActiveAndEnabled)
            return;

        // Not an action: any animation that starts on the button would stop that, and leave it dead for good.
        (_isCoolingDown, _button.Interactable) = (true, false);
        After(duration, EndCoolDown);
    }

    private void EndCoolDown()
    {
        if (_isCoolingDown)
            (_isCoolingDown, _button.Interactable) = (false, true);
    }
}
