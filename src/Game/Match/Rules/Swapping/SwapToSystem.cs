/*
 * Starts the animation of each new swap request through PairMove. When both moves have called
 * back, the pieces are settled and the request is marked finished, which is what the judging
 * systems react to. If both cells are empty, that happens within the same call.
 */
namespace Kestal.Match;

/// <summary>Plays each requested swap, and marks it finished when both pieces have arrived.</summary>
public sealed class SwapToSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.PlayerSwap))
{
    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var swap in entities)
        {
            SoundManager.Instance.PlayEffect("Match/all_swap");
            // Done before the move starts, while each piece is still in the cell it leaves. Both
            // directions are tried, as either piece may be the special one.
            CarryCarpet(swap.playerSwap.first, swap.playerSwap.second);
            CarryCarpet(swap.playerSwap.second, swap.playerSwap.first);
            new PairMove(swap.playerSwap).Play(
                move: (piece, slot, arrived) => piece.OnSwapTo(swap, slot, arrived),
                settle: (piece, slot) => piece.OnSwapToOver(slot),
                done: () => swap.isSwapFinish = true);
        }
    }

    /// <summary>A special piece takes the carpet along.</summary>
    private static void CarryCarpet(SlotEntity from, SlotEntity to)
    {
        if (from is { hasCarpetRef: true, Piece.Kind: ItemType.Bomb } && !to.hasCarpetRef)
            to.AddCarpetRef(CarpetItemState.None);
    }
}
