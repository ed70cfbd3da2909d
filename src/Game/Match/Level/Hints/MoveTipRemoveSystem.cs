namespace Kestal.Match;

/// <summary>Takes the hint away when the player moves or picks up a tool.</summary>
public sealed class MoveTipRemoveSystem(Contexts contexts) : ReactiveSystem<InputEntity>(
    contexts.input.WhenAdded(InputMatcher.PlayerSwap, InputMatcher.PlayerDoubleClick, InputMatcher.CancelMatchTip))
{
    protected override void Execute(List<InputEntity> entities)
    {
        if (contexts.game.moveTipEntity is not { } tip)
            return;

        ZentiMatch.Instance.Fire(ZentiEvent.TipRemoved);
        tip.Get<MoveTipController>()?.StopMoveTip();
        contexts.game.ReplacePlayerIdleTime(0);
    }
}
