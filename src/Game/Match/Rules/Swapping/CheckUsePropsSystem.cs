/*
 * Reacts to double-clicks and finished swaps by trying to set off the piece involved. A swap that
 * fires gets a Success result, which FinishSwapPairSystem reads as a reason to let it stand, so
 * this must run before that system. Forced swaps are left alone.
 */
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Sets off the special piece that was double-clicked or took part in a swap.</summary>
public sealed class CheckUsePropsSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.PlayerDoubleClick, InputMatcher.SwapFinish))
{
    private readonly Services _services = contexts.Services;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            if (input.hasPlayerDoubleClick)
                OnDoubleClick(input.playerDoubleClick.entity);
            else if (input.playerSwap is { isForce: false } swap && Fires(swap.second.Piece, swap.first.Piece))
                input.ReplaceSwapResult(SwapResultType.Success);
        }
    }

    private void OnDoubleClick(SlotEntity slot)
    {
        // A double-click costs a move only if something fired; the tutorial hears of the click
        // either way.
        if (Fires(slot.Piece, null))
            _services.stepsService.CreateStepUseEntity();
        TutorialMgr.Instance.OnMsg(TutoMsgType.DoubleClickBomb);
    }

    private bool Fires(ItemEntity? moved, ItemEntity? partner) =>
        _services.speedPropService.TriggerSpeedProp(moved, partner, isDead: false) is not null;
}
