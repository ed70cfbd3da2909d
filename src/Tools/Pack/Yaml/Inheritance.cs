namespace Kestal.Tools;

/// <summary>Resolves <c>use</c>, by which any map builds on other resources.</summary>
internal sealed class Inheritance(IEnumerable<YamlResource> resources)
{
    public const string ComponentsKey = "components";

    private const string UseKey = "use";

    private static readonly string[] SharedFolders = ["Prefabs/UI/", "Prefabs/"];

    private readonly ILookup<string, YamlResource> _byStem = resources.ToLookup(r => r.Stem, StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<YamlResource, DataNode> _expanded = [];
    private readonly HashSet<YamlResource> _expanding = [];
    private readonly HashSet<YamlResource> _bases = [];

    /// <summary>The resource as the game reads it, with nothing left to look up.</summary>
    public DataNode Flatten(YamlResource resource) => Overlay.Finish(Expand(resource));

    /// <summary>Whether any resource flattened so far builds on this one.</summary>
    public bool IsBase(YamlResource resource) => _bases.Contains(resource);

    private DataNode Expand(YamlResource resource)
    {
        if (!_expanded.TryGetValue(resource, out var expanded))
        {
            _expanding.Add(resource);
            _expanded[resource] = expanded = Expand(resource.Root, resource);
            _expanding.Remove(resource);
        }

        return expanded;
    }

    private DataNode Expand(DataNode node, YamlResource owner)
    {
        if (node is DataList list)
            return new DataList(list.Values.Select(item => Expand(item, owner))) { Place = node.Place };
        if (node is not DataMap map)
            return node;

        var own = new DataMap { Place = node.Place };
        foreach (var (key, value) in OwnEntries(map, owner))
            own.Values[key] = Expand(value, owner);
        if (map[UseKey] is not { } use)
            return own;

        var bases = use.Leaves.Select(name => Expand(Find(name, owner)));
        return bases.Append(own).Aggregate(Overlay.Merge);
    }

    /// <summary>A template's two ways to list components become one, so that they merge with each other.</summary>
    private static IEnumerable<KeyValuePair<string, DataNode>> OwnEntries(DataMap map, YamlResource owner) => map.Values
        .Where(entry => entry.Key != UseKey)
        .SelectMany(entry => entry is { Key: ComponentsKey, Value: DataMap listed } && owner.IsTemplate
            ? [.. listed.Values]
            : new[] { entry });

    private YamlResource Find(DataNode name, YamlResource user)
    {
        var found = FoldersAround(user.Stem).Concat(SharedFolders)
            .SelectMany(folder => _byStem[folder + name.Text].OrderBy(candidate => candidate.Extension != user.Extension))
            .FirstOrDefault() ?? throw name.Error($"There is no '{name.Text}' to use.");
        _bases.Add(found);
        return _expanding.Contains(found) ? throw name.Error($"'{name.Text}' builds on itself.") : found;
    }

    /// <summary>The folder of a path and those above it, nearest first.</summary>
    private static IEnumerable<string> FoldersAround(string path) =>
        Enumerable.Range(0, path.Length).Reverse().Where(end => end == 0 || path[end - 1] == '/').Select(end => path[..end]);
}
