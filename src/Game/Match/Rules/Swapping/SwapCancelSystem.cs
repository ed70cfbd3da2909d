/*
 * Picks up swaps that are both finished and judged. An accepted swap is charged and destroyed at
 * once. A failed one is played backwards with a second PairMove, and its entity lives until both
 * pieces are home.
 */
namespace Kestal.Match;

/// <summary>Ends a judged swap: one that stands costs a move, unless it was forced; any other goes back for free.</summary>
public sealed class SwapCancelSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.SwapFinish.AllOf(InputMatcher.SwapResult)))
{
    private readonly PlayerStepsService _steps = contexts.Services.stepsService;

    protected override void Execute(List<InputEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            if (entities[i].swapResult.type == SwapResultType.Success)
                Accept(entities[i]);
            else
                SwapBack(entities[i]);
        }
    }

    private static void SwapBack(InputEntity swap)
    {
        // Takes the finish mark off while the pieces travel back, so the entity no longer reads as
        // a finished swap.
        swap.isSwapFinish = false;
        var pair = new PairMove(swap.playerSwap);
        pair.Play(
            move: (piece, slot, arrived) => piece.OnSwapCancel(slot, arrived),
            settle: (piece, slot) => piece.OnSwapCancelOver(slot),
            done: () =>
            {
                // Play leaves both cells marked as swapped, and a failed swap was not released
                // when judged, so they are freed here.
                pair.Release();
                swap.Destroy();
            });
    }

    private void Accept(InputEntity swap)
    {
        if (!swap.playerSwap.isForce)
            _steps.CreateStepUseEntity();
        swap.Destroy();
    }
}
