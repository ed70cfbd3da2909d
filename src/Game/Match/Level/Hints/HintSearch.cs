/*
 * Chooses the hint to show from the swaps and special pieces on the board. Find first ranks the
 * swaps and returns at once if the best beats a plain three; only then does it look for two
 * adjacent special pieces, and last it draws between a single one and a plain swap. The
 * comparisons rely on MatchType values rising with the worth of the match.
 */
namespace Kestal.Match;

/// <summary>Finds a hint: one that makes a special piece, else two special pieces, else one or a plain three.</summary>
/// <param name="random">Not the level's sequence: a hint must not change what falls next.</param>
public sealed class HintSearch(IMoveBoard board, RandomSequence random)
{
    private const int RATE_NORMAL_MATCH3 = 60;
    private const int RATE_USE_PROP = 40;

    public TipData? Find()
    {
        var (rank, swaps) = BestSwaps();
        if (rank > MatchType.Match_3)
            return random.Pick(swaps);

        var bombs = board.Cells.Where(pos => board.BombAt(pos) != BombType.None).ToList();
        if (PairOf(bombs) is { } pair)
            return pair;

        // With both kinds at hand, a draw from Next(0, 101) must exceed 60 to prefer a special
        // piece. If none can be used, the choice falls back to the swaps.
        var prefersBomb = swaps.Count == 0 || random.Next(0, RATE_NORMAL_MATCH3 + RATE_USE_PROP + 1) > RATE_NORMAL_MATCH3;
        return (prefersBomb ? OneOf(bombs) : null) ?? random.Pick(swaps);
    }

    private static TipData UseWith(Int2 bomb, Int2 partner) => new(TipType.UseProp, bomb, partner, [partner]);

    private (MatchType Rank, List<TipData> Swaps) BestSwaps()
    {
        var (best, swaps) = (MatchType.None, new List<TipData>());
        // TakeWhile reads best anew for each cell, so the scan ends once a Match_5 is found.
        foreach (var pos in board.Cells.Where(board.IsSwapable).TakeWhile(_ => best < MatchType.Match_5))
        {
            if (BestSwapInto(pos, best) is not var (rank, tip) || rank < best)
                continue;

            if (rank > best)
                swaps.Clear();
            best = rank;
            swaps.Add(tip);
        }

        return (best, swaps);
    }

    /// <summary>
    /// A swap into this cell needs two or more neighbours of one colour: sides coloured 3, 3, 5 and
    /// 0 leave only the group for 3. Groups are tried from the largest Total down, and the first
    /// that yields a swap wins.
    /// </summary>
    private (MatchType Rank, TipData Tip)? BestSwapInto(Int2 pos, MatchType bestSoFar) => Int2Dir.Sides
        .GroupBy(side => board.ColorAt(pos + side))
        .Where(sides => sides.Key != 0 && sides.Count() > 1)
        .Select(sides => new SwapShapes(board, pos, sides.Key, [.. sides]))
        .OrderByDescending(shapes => shapes.Total)
        .Select(shapes => shapes.Find(bestSoFar))
        .FirstOrDefault(found => found is not null);

    private TipData? PairOf(List<Int2> bombs) => random.Pick<TipData>(
    [
        .. from bomb in bombs
           from side in Int2Dir.Sides
           where bombs.Contains(bomb + side) && !board.HasWall(bomb, side)
           select UseWith(bomb, bomb + side),
    ]);

    /// <summary>
    /// Shuffles the caller's list in place, then takes the first usable piece. A Color one needs a
    /// neighbour it can swap with; others are used alone.
    /// </summary>
    private TipData? OneOf(List<Int2> bombs)
    {
        random.Shuffle(bombs);
        foreach (var bomb in bombs)
        {
            if (board.BombAt(bomb) != BombType.Color)
                return new TipData(TipType.UseProp, bomb, null, []);

            var sides = Int2Dir.Sides.Where(side => board.CanSwap(bomb, side)).ToList();
            if (sides.Count > 0)
                return UseWith(bomb, bomb + random.Pick(sides));
        }

        return null;
    }
}
