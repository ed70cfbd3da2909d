namespace Kestal.UI;

/// <summary>A message panel that stays transparent: it holds its text but never shows it.</summary>
public sealed class Toast : BaseUI
{
    public Text content = null!;

    public void Show(string str) => content.Content = str;

    protected override void OnCreate() => SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 0;
}
