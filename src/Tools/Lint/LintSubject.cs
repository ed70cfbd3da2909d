using System.Globalization;
using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>What the rules look at: the content as written and as packed, and the game's code.</summary>
public sealed class LintSubject(PackJob job, IReadOnlyList<SourceFile> sources, IReadOnlyList<CodeLine> code)
{
    public PackJob Job => job;

    public IReadOnlyList<CodeLine> Code => code;

    public IReadOnlyList<SourceFile> Sources => sources;

    public string ContentFolder => job.ContentFolder;

    public PackedAssets Assets { get; } = new(job);

    /// <summary>Every template and data asset, with what it builds on merged in.</summary>
    public IReadOnlyList<DataNode> Descriptions => field ??=
    [
        .. from resource in job.Resources
           where Path.GetExtension(resource.Path) is ".prefab" or ".asset" or ".mat"
           select DataFormat.Read(resource.Bytes),
    ];

    /// <summary>The templates that can be built. <see cref="ResourceRule"/> reports the others.</summary>
    public IReadOnlyList<(PackedResource Resource, SceneObject Root)> Templates => field ??=
    [
        .. from resource in job.Resources
           where resource.Path.EndsWith(".prefab", StringComparison.Ordinal)
           where Assets.FaultOf(typeof(SceneObject), resource) is null
           select (resource, Assets.Build<SceneObject>(resource)),
    ];

    public IReadOnlyList<YamlSource> Tables => field ??= Read(TableStep.Folder);

    public IReadOnlyList<KeyValuePair<string, DataNode>> Texts =>
        field ??= [.. Read(TextStep.Folder).SelectMany(file => file.Root.Entries)];

    public IReadOnlyList<string> Languages => field ??=
        job.Find(LangConfig.Path)?.Bytes is { } config
            ? [.. DataFormat.Read(config)["splits"]?.Items.Select(language => language["gameLangStr"]?.Text ?? "") ?? []]
            : [];

    public List<YamlSource> Read(string folder) => YamlSource.ReadAll(sources.Where(file => file.Matches(folder, ".yaml")));

    public bool HasRow(string table, string id) => Row(table, id) is not null;

    /// <summary>The ids of a table's rows that are whole numbers, in order.</summary>
    public IEnumerable<int> Ids(string table) =>
        from file in Tables
        where file.File.Name == table
        from row in file.Root.Items
        let id = row["id"]?.Text
        where int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
        select int.Parse(id!, CultureInfo.InvariantCulture);

    /// <summary>The row of an id in a table, named by its row class, as written; null without one.</summary>
    public DataNode? Row(string table, string id) =>
        Tables.Where(file => file.File.Name == table).SelectMany(file => file.Root.Items).FirstOrDefault(row => row["id"]?.Text == id);
}
