/*
 * Collects the preload groups of the YAML files, joins those that share a key and writes one
 * serialized record for each. Within a group, each key names an asset type and its list holds the
 * paths.
 */
using Kestal.Assets;
using Kestal.Core;

namespace Kestal.Tools;

/// <summary>Writes "dep.db": for each group, the resources to load ahead. Groups of one name add up.</summary>
internal sealed class PreloadStep : IPackStep
{
    public const string Folder = "Preloads/";

    public void Run(PackJob job)
    {
        var records = YamlSource.ReadAll(job.Take(Folder, ".yaml"))
            .SelectMany(source => source.Root.Entries)
            .GroupBy(group => group.Key, group => group.Value)
            .Select(parts => KeyValuePair.Create(parts.Key, Join(parts).Serialize()))
            .ToList();
        job.AddDataFile(AssetDependencyGroup.PackName, path => KConfig.WriteToFile(path, records));
    }

    /// <summary>
    /// Parts are strung together, not merged by kind: two parts that both list one kind give two
    /// entries.
    /// </summary>
    private static AssetDependencyGroup Join(IEnumerable<DataNode> parts) =>
        new() { groups = [.. parts.SelectMany(part => part.Entries).Select(list => Read(list.Key, list.Value))] };

    private static AssetDependency Read(string kind, DataNode paths) => new()
    {
        assetType = Enum.TryParse<AssetType>(kind, out var type)
            ? type
            : throw paths.Error($"'{kind}' is none of {string.Join(", ", Enum.GetNames<AssetType>())}."),
        paths = [.. paths.Items.Select(path => path.Text)],
    };
}
