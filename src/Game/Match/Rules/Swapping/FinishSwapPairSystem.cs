namespace Kestal.Match;

/// <summary>Judges a finished swap: it stands if it made a match, set off a special piece or was forced.</summary>
public sealed class FinishSwapPairSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.SwapFinish))
{
    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            var swap = input.playerSwap;
            var stands = swap.first.hasMatchInfo || swap.second.hasMatchInfo || swap.isForce || input.hasSwapResult;
            input.ReplaceSwapResult(stands ? SwapResultType.Success : SwapResultType.Failed);

            // The cells of a failed swap stay claimed, so that nothing spawns in them before the pieces are back.
            if (stands)
                new PairMove(swap).Release();
        }
    }
}
