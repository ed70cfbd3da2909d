namespace Kestal.UI;

/// <summary>Adds the click sound to the <see cref="PointerSignals"/> of its object, if their template handles clicks.</summary>
public sealed class EventTriggerEx : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<PointerSignals>() is { Click.HasHandlers: true } signals)
            signals.Click.Add(_ => SoundManager.Instance.PlayEffect(ClickSound.DefaultClip));
    }
}
