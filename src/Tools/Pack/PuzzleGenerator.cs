using System.Numerics;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>Cuts jigsaws into blocks whose knobs and holes fit each other.</summary>
internal static class PuzzleGenerator
{
    /// <summary>The pixels by which a mask reaches past a side that is cut.</summary>
    private const float KnobRoom = 40;
    private const int Top = 0;
    private const int Right = 1;

    /// <summary>The classic shapes, with knobs on one axis and holes on the other. Any side may be flat instead.</summary>
    public static IReadOnlyList<BlockConfig> Catalogue { get; } =
    [
        .. (from upright in new[] { SideType.Down, SideType.Up }
            from top in CutOrFlat(upright)
            from right in CutOrFlat(Mate(upright))
            from bottom in CutOrFlat(upright)
            from left in CutOrFlat(Mate(upright))
            where right != SideType.Flat || left != SideType.Flat
            select Shape(top, right, bottom, left)).DistinctBy(shape => shape.Id),
    ];

    /// <summary>Row by row from the lower left, each block fitted to the ones below and to the left of it.</summary>
    public static List<PuzzleBlockConfig> PuzzleBlocks(int cols, int rows)
    {
        var cut = new List<BlockConfig>();
        for (var index = 0; index < cols * rows; index++)
        {
            var (row, col) = Math.DivRem(index, cols);
            var firstTop = int.IsEvenInteger(rows) ? SideType.Up : SideType.Down;
            cut.Add(FindBlock(
                row == rows - 1 ? SideType.Flat : index == 0 ? firstTop : null,
                col == cols - 1 ? SideType.Flat : null,
                row == 0 ? SideType.Flat : Mate(cut[index - cols].sides[Top]),
                col == 0 ? SideType.Flat : Mate(cut[index - 1].sides[Right])));
        }

        return [.. cut.Select((shape, i) => new PuzzleBlockConfig { pos = new Vector2(i % cols, i / cols), id = shape.Id })];
    }

    /// <summary>The sides from the top, clockwise; null stands for a knob or a hole.</summary>
    private static BlockConfig FindBlock(params SideType?[] wanted) =>
        Catalogue.FirstOrDefault(shape => shape.sides.Zip(wanted, Fits).All(fits => fits))
        ?? throw new InvalidOperationException("Can't Find Block");

    private static bool Fits(SideType side, SideType? wanted) => wanted is null ? side != SideType.Flat : side == wanted;

    private static SideType Mate(SideType side) => side == SideType.Up ? SideType.Down : SideType.Up;

    private static SideType[] CutOrFlat(SideType side) => [side, SideType.Flat];

    private static BlockConfig Shape(SideType top, SideType right, SideType bottom, SideType left) =>
        new() { sides = [top, right, bottom, left], width = Extent(left, right), height = Extent(bottom, top) };

    private static float Extent(params SideType[] ends) =>
        PuzzleUtil.PixelPerUnit + (KnobRoom * ends.Count(side => side != SideType.Flat));
}
