namespace Kestal.Match;

/// <summary>Stands the level's gift boxes on their cells, and gives the cells back when a box has opened.</summary>
public sealed class GiftBoxService : BaseService
{
    public const float GIFTBOX_SLOT_HOLDED_DROP_DELAY = 0.7f;

    private readonly Dictionary<Int2, GameEntity> _giftBoxDict = [];

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _giftBoxDict.Clear();
    }

    public GameEntity? GetGiftBox(Int2 basePos) => _giftBoxDict.GetValueOrDefault(basePos);

    /// <summary>Puts a cell under the box of a base cell. The box is made with its first cell.</summary>
    public void AddReservedSlot(CellConfig baseCell, SlotEntity slot)
    {
        if (GetGiftBox(baseCell.Pos) is not { } box)
            _giftBoxDict[baseCell.Pos] = box = CreateGiftBox(baseCell.Pos, baseCell.giftBoxHp.Value);
        slot.AddGiftBoxRef(box);
    }

    public void ReleaseGiftBox(GameEntity box)
    {
        foreach (var slot in box.giftBox.links.Select(pos => _slots[pos]!))
        {
            slot.RemoveGiftBoxRef();
            _services.slotService.ReopenAfter(slot, GIFTBOX_SLOT_HOLDED_DROP_DELAY);
        }

        _giftBoxDict.Remove(box.giftBox.pos);
    }

    private GameEntity CreateGiftBox(Int2 pos, int hp)
    {
        var box = _game.CreateEntity();
        box.AddGiftBox(pos, hp, [.. Footprint.CellsFrom(pos)]);
        box.AddHp(hp);
        var view = _services.viewService.Spawn<GiftBoxView>("i24_GiftBox", _services.viewService.Layers.contentRoot);
        EntityService.Attach(box, new GiftBoxController(_contexts, view)).OnBorn();
        return box;
    }
}
