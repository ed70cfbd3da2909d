namespace Kestal.UI;

/// <summary>Makes the button on its object click and sparkle, and then ignore taps for a moment.</summary>
public class ButtonPlus : Component
{
    public float duration = 0.1f;
    public bool isPlayEffect = true;

    [Authored] private string _clickSoundEffect = ClickSound.DefaultClip;

    public virtual string ClickSoundEffect
    {
        get => _clickSoundEffect;
        set => _clickSoundEffect = value;
    }

    protected override void OnFirstFrame()
    {
        var button = SceneObject.RequireComponent<Button>();
        button.Click.Add(() => Answer(button));
    }

    private void Answer(Button button)
    {
        SoundManager.Instance.PlayEffect(ClickSoundEffect);
        if (!IsAlive)
            return;

        if (isPlayEffect)
            ClickSparkle.Play(this);
        button.Interactable = false;
        SceneObject.RunAfter(duration, () => button.Interactable = true);
    }
}
