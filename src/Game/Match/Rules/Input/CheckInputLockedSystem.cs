/*
 * Sets isDisableInput from the present state of the play and keeps no lock of its own, so input
 * returns once no reason is left. In ZentiMatchFeature it runs just before PlayerInputSystem,
 * which thus meets this frame's answer.
 */
namespace Kestal.Match;

/// <summary>Decides anew in each frame whether the board takes the player's clicks and drags.</summary>
public sealed class CheckInputLockedSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Services _services = contexts.Services;
    private readonly Group<GameEntity> _twoColorBalls = contexts.game.GetGroup(GameMatcher.TwoColorBall);
    private readonly Group<InputEntity> _swaps = contexts.input.GetGroup(InputMatcher.PlayerSwap);

    private readonly Group<ItemEntity> _flying = contexts.item.GetGroup(
        ItemMatcher.AnyOf(ItemMatcher.FlowerFlying, ItemMatcher.ShuffleInfo, ItemMatcher.Shuffling, ItemMatcher.BearFlying));

    /// <summary>
    /// These lock input only until the board is stable, whereas Hammer and Glove lock it for as
    /// long as they exist.
    /// </summary>
    private readonly Group<GameEntity> _waitingForRest = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.HammerTrigger, GameMatcher.GloveTrigger, GameMatcher.PropReplace));

    private readonly Group<GameEntity> _toolsAtWork =
        contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Hammer, GameMatcher.Glove));

    /// <summary>
    /// With one move left, a swap under way also locks input, as it may use up that move.
    /// </summary>
    public void Execute() => contexts.input.isDisableInput =
        _services.gameService.IsInputLocked
        || contexts.game.shuffleState.type == ShuffleStateType.Shuffling
        || _flying.Count > 0
        || _twoColorBalls.Count > 0
        || _toolsAtWork.Count > 0
        || (_waitingForRest.Count > 0 && !contexts.game.isStable)
        || (_swaps.Count > 0 && _services.stepsService.IsLastStep())
        || AreColorBallsSwapping();

    /// <summary>
    /// Both pieces must be colour balls; a swap of one with a jelly does not lock input by this
    /// test.
    /// </summary>
    private bool AreColorBallsSwapping()
    {
        var items = _services.itemService;
        foreach (var swap in _swaps)
        {
            if (items.IsColorBall(swap.playerSwap.first.Piece) && items.IsColorBall(swap.playerSwap.second.Piece))
                return true;
        }

        return false;
    }
}
