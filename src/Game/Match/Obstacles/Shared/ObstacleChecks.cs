/*
 * Runs two lists of rules over a level and joins their messages in list order. Both entry points
 * are lazy, so a rule does its work only as the caller enumerates the result.
 */
using Rule = System.Func<Kestal.Match.LevelData, System.Collections.Generic.IEnumerable<string>>;

namespace Kestal.Match;

/// <summary>What the obstacles ask of a level. Each message starts with the field it is about.</summary>
public static class ObstacleChecks
{
    /// <summary>
    /// A message from one rule does not stop the next, so each rule must cope with a layout that an
    /// earlier one has already rejected.
    /// </summary>
    private static readonly Rule[] BuildRules =
    [
        MisplacedKinds,
        Footprint.Faults,
        BookrackCheck.Faults,
        GiftBoxCheck.Faults,
        PaintingCheck.Faults,
        KnotCheck.Faults,
        PuzzleCheck.Faults,
        WrapperCheck.Faults,
        ColorBottleCheck.Faults,
        PaletteCheck.Faults,
        QinCheck.Faults,
    ];

    private static readonly Rule[] DesignRules =
    [
        RingsWithoutExit,
        data => RefillCheck.RingTraps(data.seed),
        PaintingCheck.Flaws,
        KnotCheck.Flaws,
        PuzzleCheck.Flaws,
        MailBoxCheck.Flaws,
        ColorBottleCheck.Flaws,
        CarpetCheck.Flaws,
    ];

    /// <summary>What keeps the level from being built.</summary>
    public static IEnumerable<string> Faults(LevelData data) => BuildRules.SelectMany(rule => rule(data));

    /// <summary>What keeps it from being played as its designer meant.</summary>
    public static IEnumerable<string> Flaws(LevelData data) => DesignRules.SelectMany(rule => rule(data));

    /// <summary>
    /// These kinds are refused as a cell's own piece, with one message for each such cell. A chain
    /// or a tablecloth, for example, is laid by CellLayers as a separate entity over or under the
    /// cell.
    /// </summary>
    private static IEnumerable<string> MisplacedKinds(LevelData data) =>
        from cell in data.seed.gridConfig.Cells
        where cell.Piece.type.Value is ItemType.Carpet or ItemType.Chain or ItemType.Book or ItemType.Painting
            or ItemType.Tablecloth or ItemType.Palette or ItemType.Gluewater or ItemType.Wrapper or ItemType.GiftBox
            or ItemType.Mail or ItemType.ChainCovered or ItemType.GluewaterCovered
        select LevelCheckText.Say("k.level_check_no_piece", cell.Pos, cell.Piece.type.Value);

    /// <summary>
    /// Gives at most one message for the level. A single exit cell anywhere satisfies it, since no
    /// path from ring to exit is looked at here.
    /// </summary>
    private static IEnumerable<string> RingsWithoutExit(LevelData data)
    {
        var hasRings = LevelContents.Of(data.seed).Any(supply => supply.Type == ItemType.Ring);
        if (hasRings && !data.seed.gridConfig.Cells.Any(cell => cell.isExit.Value))
            yield return LevelCheckText.Say("k.level_check_ring_exit");
    }
}
