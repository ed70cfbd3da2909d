namespace Kestal.Match;

/// <summary>Finds qins and notes that a layout cannot make.</summary>
public static class QinCheck
{
    public static IEnumerable<string> Faults(LevelData data)
    {
        var supplies = LevelContents.Of(data.seed);
        foreach (var note in supplies.Where(supply => supply.Type == ItemType.MusicNote))
            yield return $"{note.Field}: a music note comes only from a qin";
        foreach (var qin in supplies.Where(supply => supply.Type == ItemType.Qin && !supply.IsPlaced))
            yield return $"{qin.Field}: a qin needs a cell of its own";

        foreach (var qin in supplies.Where(supply => supply.Type == ItemType.Qin && supply.SubType != 1))
            yield return $"{qin.Field}: the sub type of a qin is 1, not {qin.SubType}";
    }
}
