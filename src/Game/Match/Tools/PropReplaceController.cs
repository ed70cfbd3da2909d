namespace Kestal.Match;

/// <summary>Turns the plain piece of one cell into a brought-in booster, with its effect, and lets the entity go.</summary>
public sealed class PropReplaceController(Contexts contexts) : BaseController(contexts)
{
    private const float EffectSeconds = 1;

    private GameEntity? _entity;

    public override void Bind(Entity entity) => _entity = (GameEntity)entity;

    public void Trigger()
    {
        var placing = _entity!.propReplace;
        var cell = _slots[placing.slotPos]!;
        _itemService.AddDeadMark(cell.Piece, DeadType.Immediate);
        var special = _entityService.CreateItem(cell.Pos.x, cell.Pos.y, ItemType.Bomb, (int)placing.type, isBornAni: true);
        _slotService.HoldSlot(special, cell);

        var place = _viewService.ToWorld(cell.position.pos) with { Z = _viewService.Layers.topRoot.WorldZ };
        MatchEffects.RunAt("replace_bomb_from_ui", place, EffectSeconds);
        _entity.Destroy();
    }
}
