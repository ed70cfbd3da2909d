namespace Kestal.UI;

/// <summary>Shows one full-screen page at a time, on the lowest layer of the main canvas.</summary>
public sealed class Pages
{
    public const string Main = "Main";
    public const string Cloth = "Clothers";
    public const string Recall = "Recall";
    public const string Profile = "Profiles";

    private Transform? _root;

    public static Pages Instance => UIManager.Instance.pages;

    public Route route { get; } = new();

    public BasePage? Current => route.Current;

    public bool IsIn(string key) => Current?.key == key;

    /// <summary>Switches to the page of a key. A request during a switch is dropped.</summary>
    public void Go(string key, RouteParam? param = null)
    {
        if (route.isSwitching)
        {
            KLog.W("is switching");
        }
        else if (UIManager.Spawn<BasePage>($"Pages/{key}Page") is { } page)
        {
            page.Transform.SetParent(_root, keepWorldPlacement: false);
            route.To(page, param);
        }
    }

    public void ExitAll() => route.ExitCurrent();

    internal void OnOwnerChanged(Transform holder) => _root = holder;
}
