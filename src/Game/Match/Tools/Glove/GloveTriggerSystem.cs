namespace Kestal.Match;

/// <summary>
/// Hands the player's swap to the armed glove. Any other input but choosing a piece puts it away, except while a lesson holds
/// the board.
/// </summary>
public sealed class GloveTriggerSystem(Contexts contexts) : ToolTriggerSystem(
    contexts,
    GameMatcher.GloveTrigger,
    contexts.input.WhenAdded(
        InputMatcher.PlayerSwap, InputMatcher.PlayerSwapInvalid, InputMatcher.PlayerDoubleClick, InputMatcher.InputClick))
{
    /// <summary>A forced swap is that of a glove which is still at work.</summary>
    protected override bool Filter(InputEntity entity) => entity is not { hasPlayerSwap: true, playerSwap.isForce: true };

    protected override bool TakeInput(List<InputEntity> frame)
    {
        if (frame.Find(input => input.hasPlayerSwap) is { playerSwap: var swap })
        {
            Services.entityService.CreateGlove(swap.first.Pos, swap.second.Pos);
            return true;
        }

        if (frame.TrueForAll(input => input.hasInputClick && Services.slotService.IsSwapable(input.inputClick.pos)))
            return false;

        // A lesson that teaches the glove lets only its swap through, and waits for it: anything else leaves the glove armed.
        if (ZentiMatch.Instance.Contexts.Global.isTutorial)
            return false;

        ZentiMatch.Instance.Fire(ZentiEvent.GloveCanceled);
        return true;
    }
}
