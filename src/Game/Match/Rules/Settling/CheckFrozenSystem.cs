namespace Kestal.Match;

/// <summary>Holds falls and refills back while pieces fly across the board or all of it is being cleared.</summary>
public sealed class CheckFrozenSystem(Contexts contexts) : IExecuteSystem
{
    private readonly ContextGlobal _global = contexts.Global;

    private readonly Group<ItemEntity> _flying = contexts.item.GetGroup(ItemMatcher.AnyOf(
        ItemMatcher.FlowerCreate, ItemMatcher.FlowerFlying, ItemMatcher.ShuffleInfo, ItemMatcher.Shuffling,
        ItemMatcher.BearFlying));

    private readonly Group<GameEntity> _clearing =
        contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.TwoColorBall, GameMatcher.PaletteEmitter));

    public void Execute()
    {
        _global.isSceneClearing = _clearing.Count > 0;
        _global.isFrozen = _global.isSceneClearing || _flying.Count > 0;
    }
}
