/*
 * Saves dress awards as a JSON object with item ids for names and counts for values, and reads
 * them back; 2 of item 1203 become "1203": 2. The invariant culture on both sides keeps the names
 * readable under any system language.
 */
using System.Globalization;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The dress awards of a weekend task, by item id with their counts; none until read back.</summary>
public sealed class WeekEndDressAwardDataHolder : DataHolder
{
    public override ContextDataType ContextDataType => ContextDataType.WeekEndDressAward;

    public Dictionary<int, int>? Awards { get; private set; }

    public override KJSONObject Serialize()
    {
        var json = KJSONObject.CreateDict();
        // Null awards are written as an empty object, which reads back as an empty dictionary, not
        // null.
        foreach (var (item, count) in Awards ?? [])
            json.Set(item.ToString(CultureInfo.InvariantCulture), count);
        return json;
    }

    public override void DeSerialize(KJSONObject json)
    {
        // A fresh dictionary, so nothing from an earlier read remains; entries with a non-numeric
        // name or a null value are skipped.
        Awards = [];
        foreach (var (item, count) in json.dict ?? [])
        {
            if (int.TryParse(item, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) && count is not null)
                Awards[id] = count.i;
        }
    }
}
