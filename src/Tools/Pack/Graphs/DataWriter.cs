using System.Collections;
using System.Globalization;

namespace Kestal.Tools;

/// <summary>Writes a record back as content, in the notation that the game's binder reads: the reverse of binding.</summary>
/// <param name="nameOf">The name of a shared resource that a record holds, or null for one that has none.</param>
internal sealed class DataWriter(Func<object, string?> nameOf)
{
    /// <summary>A map of the record's members, its base class's first; members without a value are left out.</summary>
    public DataMap WriteRecord(object record, SourcePlace place) => new(
        from member in AuthoredMember.Of(record.GetType())
        let value = member.Get(record)
        where value is not null
        select KeyValuePair.Create(member.Name, Write(value, place)))
    {
        Place = place,
    };

    public DataNode Write(object value, SourcePlace place) => value switch
    {
        string text => new DataText(text) { Place = place },
        bool flag => new DataText(flag ? "true" : "false") { Place = place },
        Enum choice => new DataText(choice.ToString()) { Place = place },
        Vector2 vector => Numbers(place, vector.X, vector.Y),
        Vector3 vector => Numbers(place, vector.X, vector.Y, vector.Z),
        Rect rect => Numbers(place, rect.X, rect.Y, rect.Width, rect.Height),
        Color color => Numbers(place, color.R, color.G, color.B, color.A),
        IFormattable number => new DataText(number.ToString(null, CultureInfo.InvariantCulture)) { Place = place },
        IAsset asset => new DataText(nameOf(asset) ?? throw place.Error("Name the resource here.")) { Place = place },
        IDictionary map => new DataMap(
            from DictionaryEntry entry in map
            where entry.Value is not null
            select KeyValuePair.Create(Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!, Write(entry.Value!, place)))
        {
            Place = place,
        },
        IEnumerable items => new DataList(items.Cast<object>().Select(item => Write(item, place))) { Place = place },
        _ => WriteRecord(value, place),
    };

    private DataList Numbers(SourcePlace place, params float[] numbers) =>
        new(numbers.Select(number => Write(number, place))) { Place = place };
}
