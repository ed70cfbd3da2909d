namespace Kestal.UI;

/// <summary>
/// A lighter alternative to <see cref="Pages"/>: it exits the current <see cref="UIElement"/>, then enters another.
/// </summary>
public sealed class PageManager : Component
{
    public UIElement? curr { get; private set; }

    public bool IsInMain => curr?.GetComponent<UINameKey>()?.uiName == "MainPage";

    /// <summary>Cuts off a blend that is under way. Without a page it only exits the current one.</summary>
    public void Blend(UIElement? page)
    {
        SceneObject.StopAllFXActions();
        SceneObject.RunFXAction(new SequenceAction(
            curr is null ? null : new WaitAction(curr.Exit),
            new Callback(() => Enter(page))));
    }

    private void Enter(UIElement? page)
    {
        curr = page;
        if (page is null)
            return;

        UIManager.Instance.Group.Add(page, UILayerNames.Default);
        page.Enter();
    }
}
