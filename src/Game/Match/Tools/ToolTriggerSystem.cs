namespace Kestal.Match;

/// <summary>While a tool is armed, takes the player's input for it. Until the board is at rest, that input is dropped.</summary>
public abstract class ToolTriggerSystem(Contexts contexts, Matcher<GameEntity> trigger, Collector<InputEntity> inputs)
    : ReactiveSystem<InputEntity>(inputs)
{
    private readonly Group<GameEntity> _triggers = contexts.game.GetGroup(trigger);

    private readonly Group<GameEntity> _toolsAtWork =
        contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Hammer, GameMatcher.Glove));

    protected Services Services { get; } = contexts.Services;

    private bool IsBusy =>
        contexts.game is not { isStable: true, shuffleState.type: not ShuffleStateType.Shuffling } || _toolsAtWork.Count > 0;

    protected sealed override void Execute(List<InputEntity> entities)
    {
        if (_triggers.Count == 0)
            return;

        if (!IsBusy && TakeInput(entities))
            _triggers.GetEntities()[0].Destroy();
        entities.ForEach(input => input.Destroy());
    }

    /// <summary>Answers whether the frame's input has used or cancelled the tool.</summary>
    protected abstract bool TakeInput(List<InputEntity> frame);
}
