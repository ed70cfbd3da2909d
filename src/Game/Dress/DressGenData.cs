using System.Globalization;

namespace Kestal.Dress;

/// <summary>The counters that steer which dress comes out when two are made into one.</summary>
public sealed class DressGenData
{
    /// <summary>How many dresses of each level below the highest were used up.</summary>
    public readonly int[] levelCosts = new int[DressManager.MaxLevel - 1];

    /// <summary>By style attribute.</summary>
    public readonly SortedDictionary<int, DressAttrGenData> genDataDict =
        new(DressManager.DressLevelColorMap.Keys.ToDictionary(style => (int)style, _ => new DressAttrGenData()));

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("levelcosts", KJSONObject.CreateList(levelCosts))
        .Set("gendatadict", Write(genDataDict, style => Write(style.gens, KJSONObject.CreateList)));

    /// <summary>Fills the counters that exist; whatever else the JSON holds is ignored.</summary>
    public void Deserialize(KJSONObject json)
    {
        Fill(levelCosts, json.Get("levelcosts"));
        foreach (var (style, levels) in Pair(genDataDict, json.Get("gendatadict")))
        {
            foreach (var (counters, saved) in Pair(style.gens, levels))
                Fill(counters, saved);
        }
    }

    private static KJSONObject Write<T>(SortedDictionary<int, T> map, Func<T, KJSONObject> write) =>
        map.Aggregate(KJSONObject.CreateDict(), (json, entry) => json.Set(KString.Format("{0}", entry.Key), write(entry.Value)));

    private static IEnumerable<(T, KJSONObject?)> Pair<T>(SortedDictionary<int, T> map, KJSONObject? json)
    {
        foreach (var (name, saved) in json?.dict ?? [])
        {
            if (!int.TryParse(name, CultureInfo.InvariantCulture, out var key))
                KLog.W("[DressGenData] skipped the counters named '{0}'", name);
            else if (map.TryGetValue(key, out var entry))
                yield return (entry, saved);
        }
    }

    private static void Fill(int[] counters, KJSONObject? saved) =>
        saved?.Items.Take(counters.Length).Select(value => value.i).ToArray().CopyTo(counters, 0);
}

/// <summary>The counters of one style attribute.</summary>
public sealed class DressAttrGenData
{
    /// <summary>By level: for each dress of the colour tree, how often in a row it came out.</summary>
    public readonly SortedDictionary<int, int[]> gens =
        new(Enumerable.Range(1, DressManager.MaxLevel).ToDictionary(level => level, level => new int[1 << (level - 1)]));
}
