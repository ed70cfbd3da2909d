using Kestal.UI;

namespace Kestal.Audio;

/// <summary>Answers a tap on its control with a sound.</summary>
public sealed class ClickSound : Component, IClick
{
    public const string DefaultClip = "UI/ui_btn_click";

    public string soundClip = DefaultClip;

    public void OnClick() => SoundManager.Instance.PlayEffect(soundClip);
}
