namespace Kestal.DevTools;

/// <summary>Chooses a move that clears a wanted cell.</summary>
public sealed class RuleClears(Predicate<SlotEntity> isWanted) : RuleBase
{
    public override bool Apply(AIInput move) => move.Result.Eliminates.Exists(isWanted);
}

/// <summary>Chooses a move that clears a wanted cell, or makes a match beside one.</summary>
public class RuleHits(Predicate<SlotEntity> isWanted) : RuleBase
{
    public override bool Apply(AIInput move) =>
        move.Result.Eliminates.Exists(isWanted) || move.Result.MatchSideEliminates.Exists(isWanted);
}

/// <summary>Chooses a move that collects a plain piece of a colour that is still wanted.</summary>
public sealed class RuleJelly : RuleBase
{
    public override bool Apply(AIInput move) => move.Result.Eliminates.Exists(cell =>
        cell.Piece is { Kind: ItemType.Jelly } and ({ hasHp: false } or { hp.val: <= 1 })
        && Contexts.Services.collectService.IsCollectable(cell.Piece));
}

/// <summary>Chooses a move that frees a step coin. A match beside one that is chained or glued does not.</summary>
public sealed class RuleStepCoin : RuleBase
{
    public override bool Apply(AIInput move) => move.Result.Eliminates.Exists(HoldsCoin)
        || move.Result.MatchSideEliminates.Exists(cell => HoldsCoin(cell) && !Cells.HasHpCoverForItem(cell));

    private static bool HoldsCoin(SlotEntity cell) => cell.Piece?.Kind == ItemType.StepCoin;
}

/// <summary>Chooses a move that hits the knitting, for as long as there is any.</summary>
public sealed class RuleKnit() : RuleHits(cell => cell.Piece?.Kind == ItemType.Knit)
{
    public override bool Apply(AIInput move)
    {
        if (!Contexts.game.isKnit)
            Disable();
        return IsEnable && base.Apply(move);
    }
}
