namespace Kestal.UI;

/// <summary>Answers a tap on its control with a sound and a sparkle.</summary>
public sealed class Clickable : Component, IClick
{
    public string soundClip = ClickSound.DefaultClip;
    public string effectName = ClickSparkle.DefaultEffect;
    public bool isPlayEffect = true;

    public void OnClick()
    {
        SoundManager.Instance.PlayEffect(soundClip);
        if (isPlayEffect)
            ClickSparkle.Play(this, effectName);
    }
}
