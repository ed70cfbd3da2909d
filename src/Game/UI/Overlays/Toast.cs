namespace Kestal.UI;

/// <summary>A message panel that shows its text for a few seconds and then goes.</summary>
public sealed class Toast : BaseUI
{
    private const float FadeSeconds = 0.25f;
    private const float ShownSeconds = 3;

    public Text content = null!;

    public void Show(string str)
    {
        content.Content = str;
        SceneObject.RunAction(new QXSequence(
            new QXFadeIn(FadeSeconds), new QXDelayTime(ShownSeconds), new QXFadeOut(FadeSeconds), new QXCallFunc(Exit)));
    }

    protected override void OnCreate() => SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 0;
}
