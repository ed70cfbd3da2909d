/*
 * Checks one list of supplies in three passes and yields a message for each entry that breaks a
 * rule.
 */
namespace Kestal.Match;

/// <summary>Finds qins and notes that a layout cannot make.</summary>
public static class QinCheck
{
    public static IEnumerable<string> Faults(LevelData data)
    {
        var supplies = LevelContents.Of(data.seed);
        // Notes are made by qins during play, so one in the layout is reported wherever it is.
        foreach (var note in supplies.Where(supply => supply.Type == ItemType.MusicNote))
            yield return LevelCheckText.Say("k.level_check_note", note.Field);
        foreach (var qin in supplies.Where(supply => supply.Type == ItemType.Qin && !supply.IsPlaced))
            yield return LevelCheckText.Say("k.level_check_qin_loose", qin.Field);

        // CreateQin makes subtype 1. A loose qin of another subtype gets both messages.
        foreach (var qin in supplies.Where(supply => supply.Type == ItemType.Qin && supply.SubType != 1))
            yield return LevelCheckText.Say("k.level_check_qin_sub_type", qin.Field, qin.SubType);
    }
}
