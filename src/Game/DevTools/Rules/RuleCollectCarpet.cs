/*
 * Accepts a move if one of its matches covers both a carpeted and a bare cell, or if one of its
 * two cells has carpet and a special piece can carry it on. WeightLevel keeps the trial swap in
 * place meanwhile, so BombAt sees the pieces where they land, while the carpet stays with its
 * cell.
 */
namespace Kestal.DevTools;

/// <summary>Chooses a move that spreads the carpet.</summary>
public sealed class RuleCollectCarpet : RuleBase
{
    public override bool Apply(AIInput move)
    {
        if (move.Result.Matches.Any(match => match.matchCells.Exists(HasCarpet) && match.matchCells.Exists(IsBare)))
            return true;
        if (!HasCarpet(Cells.GetSlotAt(move.from)!) && !HasCarpet(Cells.GetSlotAt(move.to)!))
            return false;

        // A pair passes without a check that a bare cell is in reach, and so does a colour ball
        // below.
        var isPair = move.IsSwap && BombAt(move.from) != BombType.None && BombAt(move.to) != BombType.None;
        return isPair || BlastReachesBareCell(move.from) || BlastReachesBareCell(move.to);
    }

    private static bool HasCarpet(SlotEntity cell) => cell.hasCarpetRef;

    private bool IsBare(SlotEntity cell) => !HasCarpet(cell) && Cells.IsCanBeCarpet(cell);

    private bool BlastReachesBareCell(Int2 pos) =>
        BombAt(pos) == BombType.Color || Cells.GetAffectSlotsOfSpeedProps(pos, BombAt(pos), BombType.None).Exists(IsBare);
}
