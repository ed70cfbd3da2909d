/*
 * Keeps integers under string keys, in the order they were first set, and writes them as one flat
 * JSON dictionary whose keys are the same strings.
 */
namespace Kestal.Player;

/// <summary>Named numbers that travel with the record, unlike the preferences of the device.</summary>
public sealed class PrefInfo
{
    private readonly OrderedDictionary<string, int> dict = [];

    public int GetInt(string key, int dftval = 0) => dict.GetValueOrDefault(key, dftval);

    public void SetInt(string key, int val) => dict[key] = val;

    public void Reset() => dict.Clear();

    public KJSONObject SerializeToJson() =>
        dict.Aggregate(KJSONObject.CreateDict(), (json, entry) => json.Set(entry.Key, entry.Value));

    public void DeserializeFromJson(KJSONObject json)
    {
        // Loads over the entries already held; a null value becomes 0.
        foreach (var (key, value) in json.dict ?? [])
            dict[key] = value?.i ?? 0;
    }
}
