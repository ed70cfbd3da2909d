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

    /// <summary>Whether the game has a page of a key to go to.</summary>
    public static bool Has(string key) => ResManager.Instance.HasAsset(new PrefabUIPath(TemplateName(key)).path);

    /// <summary>Switches to the page of a key. A request during a switch is dropped.</summary>
    public void Go(string key, RouteParam? param = null)
    {
        if (route.isSwitching)
        {
            KLog.W("is switching");
        }
        else if (UIManager.Spawn<BasePage>(TemplateName(key)) is { } page)
        {
            page.Transform.SetParent(_root, keepWorldPlacement: false);
            route.To(page, param);
        }
    }

    public void ExitAll() => route.ExitCurrent();

    private static string TemplateName(string key) => $"Pages/{key}Page";

    internal void OnOwnerChanged(Transform holder) => _root = holder;
}
