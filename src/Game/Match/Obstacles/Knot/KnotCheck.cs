/*
 * Reads the knots from the level data and reports them as texts. Faults names places in a chain
 * that are taken twice and knots that have no cell, while Flaws names successive knots whose cells
 * do not lie in a direction from one another.
 */
namespace Kestal.Match;

/// <summary>Finds the knots of a layout that cannot be tied into chains.</summary>
public static class KnotCheck
{
    public static IEnumerable<string> Faults(LevelData data)
    {
        // KnotChainService adds each place to a dictionary, which throws on a second knot with the
        // same sign and index.
        foreach (var twins in KnotsOf(data).Where(place => place.Count() > 1))
            yield return LevelCheckText.Say("k.level_check_knot_twice", twins.Last(), twins.Key.Sign, twins.Key.Index);

        var knots = LevelContents.Of(data.seed).Where(supply => supply.Type == ItemType.Knot);
        foreach (var loose in knots.Where(supply => !supply.IsPlaced))
            yield return LevelCheckText.Say("k.level_check_knot_loose", loose.Field);
    }

    public static IEnumerable<string> Flaws(LevelData data)
    {
        var knots = KnotsOf(data);
        // A lookup gives an empty sequence for a missing key, so the last knot and any gap yield
        // no pair: of knots 1, 2 and 4, only 1 and 2 are compared.
        return from place in knots
               from next in knots[(place.Key.Sign, place.Key.Index + 1)]
               where Int2Dir.DirOf(next - place.First()) == Dir.None
               select LevelCheckText.Say("k.level_check_knot_apart", next, place.First());
    }

    private static ILookup<(int Sign, int Index), Int2> KnotsOf(LevelData data) => data.seed.gridConfig.Cells
        .Where(cell => cell.Piece.type.Value == ItemType.Knot)
        .ToLookup(cell => (cell.Piece.area.Value, cell.Piece.lineIndex.Value), cell => cell.Pos);
}
