namespace Kestal.Match;

/// <summary>Stands the level's bookracks on their cells, and gives the cells back when a rack is empty.</summary>
public sealed class BookrackService : BaseService
{
    private const float BOOKRACE_SLOT_HOLDED_DROP_DELAY = 0.7f;

    private readonly Dictionary<Int2, GameEntity> bookracks = [];

    /// <summary>Puts a cell under the rack of a base cell. The rack is made with its first cell.</summary>
    public void AddReservedSlot(CellConfig baseCell, SlotEntity slot)
    {
        if (!bookracks.TryGetValue(baseCell.Pos, out var rack))
            bookracks[baseCell.Pos] = rack = CreateBookrack(baseCell.Pos, baseCell.bookCnt.Value);
        slot.AddBookrackRef(rack);
    }

    public void ReleaseBookrack(Int2 basePos)
    {
        foreach (var slot in Footprint.CellsFrom(basePos).Select(pos => _slots[pos]!))
        {
            slot.RemoveBookrackRef();
            _services.slotService.ReopenAfter(slot, BOOKRACE_SLOT_HOLDED_DROP_DELAY);
        }
    }

    private GameEntity CreateBookrack(Int2 pos, int bookCnt)
    {
        var rack = _game.CreateEntity();
        rack.AddBookrack(pos, bookCnt);
        var view = _services.viewService.Spawn<BookrackView>("i12_Bookrack", _services.viewService.Layers.contentRoot);
        EntityService.Attach(rack, new BookrackController(_contexts, view));
        return rack;
    }
}
