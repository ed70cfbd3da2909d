namespace Kestal.Match;

/// <summary>Three cells around a centre that, given one colour, make a line when the mover is swapped into the centre.</summary>
/// <param name="Mover">The step from the centre to the cell whose piece moves.</param>
/// <param name="Neighbours">The cells that would lengthen the line, and so must have another colour.</param>
internal sealed record MatchUnit(Int2 Center, Int2 Mover, Int2[] Cells, Int2[] Neighbours)
{
    private static readonly Int2[] Clockwise = [Int2Dir.Up, Int2Dir.Right, Int2Dir.Down, Int2Dir.Left];
    private static readonly Int2[] FillOrder = [Int2Dir.Up, Int2Dir.Down, Int2Dir.Left, Int2Dir.Right];

    /// <summary>The units with this centre that lie wholly on cells whose pieces can match or move.</summary>
    public static List<MatchUnit> Around(IMoveBoard board, Int2 center)
    {
        var centreAtAnEnd =
            from line in Clockwise
            from mover in Clockwise
            where mover != line
            select new MatchUnit(
                center, mover, [center + mover, center + line, center + (line * 2)], [center, center + (line * 3)]);
        var centreInTheMiddle =
            from unused in Clockwise
            select new MatchUnit(
                center, -unused, [.. FillOrder.Where(side => side != unused).Select(side => center + side)], [center]);
        return [.. centreAtAnEnd.Concat(centreInTheMiddle).Where(unit => unit.Cells.Append(center).All(IsInPlay))];

        bool IsInPlay(Int2 pos) => board.ColorAt(pos) != 0 || board.IsSwapable(pos);
    }

    /// <summary>The colours with which the unit's waiting cells can be filled now.</summary>
    public List<int> PossibleColors(Deal deal)
    {
        var open = Array.FindAll(Cells, deal.IsWaiting);
        return open.Length == 0 ? [] : [.. deal.OptionsOf(open[0]).Where(Fits)];

        bool Fits(int color) => deal.PiecesLeft(color) >= open.Length
            && Neighbours.All(cell => deal.ColorAt(cell) != color)
            && Cells.All(cell => deal.IsWaiting(cell) ? deal.OptionsOf(cell).Contains(color) : deal.ColorAt(cell) == color);
    }
}
