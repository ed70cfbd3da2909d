namespace Kestal.Tools;

/// <summary>Lays one description over another: maps merge, other values replace, and shorthands go where they point.</summary>
internal static class Overlay
{
    private const string ParamsKey = "params";

    public static DataNode Merge(DataNode under, DataNode over) => Merge(under, over, followed: []);

    /// <summary>Drops what only served merging: the declarations of shorthands, and the entries removed with "~".</summary>
    public static DataNode Finish(DataNode node) => node switch
    {
        DataList list => new DataList(list.Values.Select(Finish)) { Place = node.Place },
        DataMap map => new DataMap(
            from entry in map.Values
            where entry is not ({ Key: ParamsKey } or { Value: DataText { Value: "~", IsQuoted: false } })
            select KeyValuePair.Create(entry.Key, Finish(entry.Value)))
        { Place = node.Place },
        _ => node,
    };

    private static DataNode Merge(DataNode under, DataNode over, DataNode[] followed)
    {
        if (under is not DataMap || over is not (DataMap or DataText { Value: "", IsQuoted: false }))
            return over;

        DataNode merged = new DataMap(under.Entries) { Place = over.Place };
        foreach (var (key, value) in over.Entries)
        {
            if (under[ParamsKey]?[key] is { } paths)
                merged = paths.Leaves.Aggregate(merged, (map, path) => Apply(map, path, value, followed));
            else
                merged.Entries[key] = merged[key] is { } inherited ? Merge(inherited, value, []) : value;
        }

        return merged;
    }

    /// <summary>Writes a shorthand's value out in full. Its path may lead to another shorthand, but not back to itself.</summary>
    private static DataNode Apply(DataNode map, DataNode path, DataNode value, DataNode[] followed)
    {
        if (followed.Contains(path))
            throw path.Error($"The shorthand for '{path.Text}' leads back to itself.");

        // Slashes part the steps where a key has a dot of its own.
        var spelledOut = path.Text.Split(path.Text.Contains('/') ? '/' : '.')
            .Where(step => step != Inheritance.ComponentsKey)
            .Reverse()
            .Aggregate(value, (inner, step) => new DataMap([KeyValuePair.Create(step, inner)]) { Place = value.Place });
        return Merge(map, spelledOut, [.. followed, path]);
    }
}
