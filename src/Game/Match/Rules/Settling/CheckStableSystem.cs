/*
 * Recomputes game.isStable on each run from the frozen flag and four groups of unfinished work.
 * Only the change from moving to resting fires the Stable event, notifies Knit and requests the
 * check that CheckShuffleSystem carries out.
 */
namespace Kestal.Match;

/// <summary>Decides whether the board is at rest, and announces the moment it comes to rest.</summary>
public sealed class CheckStableSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<ItemEntity> _busyPieces = contexts.item.GetGroup(ItemMatcher.AnyOf(
        ItemMatcher.Speed, ItemMatcher.DropPosition, ItemMatcher.Dying, ItemMatcher.ShuffleInfo, ItemMatcher.Shuffling,
        ItemMatcher.Swapping, ItemMatcher.FlowerCreate, ItemMatcher.FlowerFlying, ItemMatcher.PropMaking, ItemMatcher.Eliminate,
        ItemMatcher.UnStable, ItemMatcher.BearFlying));

    private readonly Group<SlotEntity> _busyCells = contexts.slot.GetGroup(SlotMatcher.AnyOf(
        SlotMatcher.Affected, SlotMatcher.MatchInfo, SlotMatcher.Eliminate, SlotMatcher.ElinimateLock,
        SlotMatcher.DropLockedTimer, SlotMatcher.Swaped));

    private readonly Group<GameEntity> _casts = contexts.game.GetGroup(GameMatcher.AnyOf(
        GameMatcher.ButterFly, GameMatcher.SpeedProp, GameMatcher.ColorBottleEmitter, GameMatcher.PaletteEmitter));

    /// <summary>
    /// A piece that is merely reserved for a road cell does not fill it.
    /// </summary>
    private readonly Group<SlotEntity> _unfilled = contexts.slot.GetGroup(SlotMatcher.Road.NoneOf(SlotMatcher.ItemRef));

    public void Execute()
    {
        var game = contexts.game;
        // Read before it is overwritten, so a board that stays at rest announces nothing again.
        var wasStable = game.isStable;
        game.isStable = !contexts.Global.isFrozen && _busyPieces.Count + _busyCells.Count + _casts.Count + _unfilled.Count == 0;
        if (wasStable || !game.isStable)
            return;

        ZentiMatch.Instance.Fire(ZentiEvent.Stable);
        contexts.Knit?.OnGameStabled();
        // A pending check or a running shuffle keeps its state, so coming to rest during a shuffle
        // starts no second one.
        if (game.shuffleState.type == ShuffleStateType.Idle)
            game.shuffleState.type = ShuffleStateType.NeedCheck;
    }
}
