namespace Kestal.Tools;

/// <summary>Lays one description over another: maps merge, other values replace, and shorthands go where they point.</summary>
internal static class Overlay
{
    private const string ParamsKey = "params";

    public static DataNode Merge(DataNode under, DataNode over)
    {
        if (under is not DataMap || over is not (DataMap or DataText { Value: "", IsQuoted: false }))
            return over;

        DataNode merged = new DataMap(under.Entries) { Place = over.Place };
        foreach (var (key, value) in over.Entries)
        {
            if (under[ParamsKey]?[key] is not { } paths)
                merged.Entries[key] = merged[key] is { } inherited ? Merge(inherited, value) : value;
            else
                merged = (paths is DataList ? paths.Items : [paths]).Aggregate(merged, (map, path) => Apply(map, key, path, value));
        }

        return merged;
    }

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

    private static DataNode Apply(DataNode map, string shorthand, DataNode path, DataNode value)
    {
        // Slashes part the steps where a key has a dot of its own.
        var steps = path.Text.Split(path.Text.Contains('/') ? '/' : '.').Where(step => step != Inheritance.ComponentsKey).ToList();
        if (steps.FirstOrDefault() == shorthand)
            throw path.Error($"The shorthand '{shorthand}' points at itself.");

        var spelledOut = Enumerable.Reverse(steps)
            .Aggregate(value, (inner, step) => new DataMap([KeyValuePair.Create(step, inner)]) { Place = value.Place });
        return Merge(map, spelledOut);
    }
}
