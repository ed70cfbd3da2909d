namespace Kestal.Match;

/// <summary>The matches that one colour can make at a cell when a neighbour of that colour is swapped into it.</summary>
/// <param name="sides">The steps from the centre to the neighbours that have the colour.</param>
internal sealed class SwapShapes(IMoveBoard board, Int2 center, int color, List<Int2> sides)
{
    private static readonly Int2[] Corners = [Int2Dir.DownLeft, Int2Dir.DownRight, Int2Dir.UpLeft, Int2Dir.UpRight];

    /// <summary>The pieces of the colour in the runs that touch the centre.</summary>
    public int Total { get; } = sides.Sum(side => board.RunLength(center, side));

    /// <summary>The best match here, leaving out the shapes that are no use once the board has one of the given rank.</summary>
    public (MatchType Rank, TipData Tip)? Find(MatchType bestSoFar)
    {
        (MatchType Rank, bool IsWanted, Func<TipData?> Try)[] shapes =
        [
            (MatchType.Match_5, true, () => Five(Int2Dir.Left, Int2Dir.Up) ?? Five(Int2Dir.Up, Int2Dir.Left)),
            (MatchType.Match_T, bestSoFar < MatchType.Match_T, Bent),
            (MatchType.Match_4_h, bestSoFar < MatchType.Match_4_h, () => Four(Int2Dir.Left)),
            (MatchType.Match_4_v, bestSoFar < MatchType.Match_4_h, () => Four(Int2Dir.Up)),
            (MatchType.Match_Squre, bestSoFar < MatchType.Match_Squre, Square),
            (MatchType.Match_3, bestSoFar <= MatchType.Match_3, Three),
        ];
        foreach (var (rank, isWanted, attempt) in shapes)
        {
            if (isWanted && (rank == MatchType.Match_3 || sides.Count >= 3) && attempt() is { } tip)
                return (rank, tip);
        }

        return null;
    }

    private int Length(Int2 side) => board.RunLength(center, side, color);

    private bool CanMoveIn(Int2 side) => sides.Contains(side) && board.CanSwap(center, side);

    private Int2? FirstMover(Func<Int2, bool> fits) =>
        sides.Where(side => fits(side) && CanMoveIn(side)).Cast<Int2?>().FirstOrDefault();

    private IEnumerable<Int2> Runs(params IEnumerable<Int2> steps) =>
        steps.SelectMany(step => Enumerable.Range(1, Length(step)).Select(distance => center + (step * distance)));

    private TipData Tip(Int2 mover, IEnumerable<Int2> others, TipType type = TipType.MatchProp) =>
        new(type, center + mover, center, [.. others]);

    private TipData? Five(Int2 along, Int2 across)
    {
        if (Length(along) == 0 || Length(-along) == 0 || Length(along) + Length(-along) < 4)
            return null;

        // With a choice, the side whose run would add to the match stays.
        var mover = CanMoveIn(across) && (Length(-across) >= 2 || !CanMoveIn(-across)) ? across : -across;
        return CanMoveIn(mover) ? Tip(mover, Runs(along, -along, -mover)) : null;
    }

    private TipData? Bent() => Total >= 5 && FirstMover(side => Length(side) == 1 && Length(-side) >= 2) is { } mover
        ? Tip(mover, Runs(sides.Where(side => side != mover)))
        : null;

    private TipData? Four(Int2 along) =>
        Length(along) > 0 && Length(-along) > 0 && Length(along) + Length(-along) >= 3
        && FirstMover(side => side != along && side != -along) is { } mover
            ? Tip(mover, Runs(along, -along))
            : null;

    private TipData? Square()
    {
        foreach (var corner in Corners)
        {
            var (beside, above) = (new Int2(corner.x, 0), new Int2(0, corner.y));
            if (board.ColorAt(center + corner) != color || !sides.Contains(beside) || !sides.Contains(above))
                continue;

            var mover = CanMoveIn(-above) ? -above : -beside;
            if (CanMoveIn(mover))
                return Tip(mover, Runs(sides.Where(side => side != mover)).Prepend(center + corner));
        }

        return null;
    }

    private TipData? Three()
    {
        if (FirstMover(side => board.SwapMakesLine(center, side)) is not { } mover)
            return null;

        Int2[][] lines = [[-mover], [mover.Across], [-mover.Across], [mover.Across, -mover.Across]];
        return Tip(mover, Runs(lines.First(steps => steps.Sum(Length) >= 2)), TipType.Match3);
    }
}
