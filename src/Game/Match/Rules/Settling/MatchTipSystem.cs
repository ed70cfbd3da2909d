/*
 * Waits until the idle time counted by CheckPlayerIdleSystem exceeds the limit, then turns the
 * move found by tipService into a tip entity.
 */
namespace Kestal.Match;

/// <summary>Shows an idle player a move.</summary>
public sealed class MatchTipSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Services _services = contexts.Services;

    private readonly Group<GameEntity> _tools = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.HammerTrigger, GameMatcher.GloveTrigger, GameMatcher.Hammer, GameMatcher.Glove));

    private readonly Group<ItemEntity> _flying =
        contexts.item.GetGroup(ItemMatcher.AnyOf(ItemMatcher.FlowerFlying, ItemMatcher.BearFlying));

    public void Execute()
    {
        var game = contexts.game;
        // A tip already on the board blocks the next one.
        var isBusy = game.hasMoveTip || contexts.Global.isTutorial || _tools.Count > 0 || _flying.Count > 0;
        if (isBusy || game.playerIdleTime.duration <= GameService.MaxPlayerIdleTime)
            return;

        // Reset before the search, so a search that finds nothing is repeated after another full
        // wait and not in the next frame.
        game.ReplacePlayerIdleTime(0);
        if (_services.tipService.GetOneTip() is { } tip)
            _services.entityService.CreateTip(tip.Direction, SlotAt(tip.move), SlotAt(tip.center), tip.others);
        else
            KLog.W("不能提示，有问题");
    }

    private SlotEntity? SlotAt(Int2? pos) => pos is { } cell ? contexts.Slots[cell] : null;
}
