namespace Kestal.Story;

/// <summary>The record of an item that opens or closes on the current scene page.</summary>
public sealed class TaskItemNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Where the item templates are, by name.</summary>
    public const string Folder = "Prefabs/Items";

    /// <summary>The item's name on the page, and the name of its template.</summary>
    public string itemName = "";
    public FlipType flipItemType;

    /// <summary>The item's template; null for a name that would lead out of its folder.</summary>
    public static string? TemplateOf(string name) => ContentNames.Resolve(Folder, name, ".prefab");

    public void Lint(IGraphLint lint)
    {
        if (TemplateOf(itemName) is not { } path)
            lint.Fault(KString.Format("the item '{0}' is not a plain name below {1}", itemName, Folder));
        else if (!lint.HasResource(typeof(SceneObject), path))
            lint.Fault(KString.Format("there is no item template {0}", path));
    }
}
