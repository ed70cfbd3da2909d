namespace Kestal.UI;

/// <summary>Answers a tap on its control with a sparkle.</summary>
public sealed class ClickEffect : Component, IClick
{
    public string effectName = ClickSparkle.DefaultEffect;

    public void OnClick() => ClickSparkle.Play(this, effectName);
}
