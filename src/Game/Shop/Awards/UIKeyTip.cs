namespace Kestal.Shop;

/// <summary>A story key that tells what it is for when it is clicked.</summary>
public sealed class UIKeyTip : BaseUI
{
    public Text keyLabel = null!;
    public SceneObject tip = null!;

    public void SetTip(string text) => keyLabel.Content = text;

    public void Hide() => SceneObject.Destroy();

    public void OnKeyTipClicked() => tip.SetActive(!tip.IsActive);

    protected override void OnCreate() => tip.SetActive(false);
}
