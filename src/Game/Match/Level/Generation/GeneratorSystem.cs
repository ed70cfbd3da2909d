/*
 * Fills free spawn cells on each run, unless the game is frozen. For each cell it asks the
 * generator for a piece, creates the entity, reports it to the counts, tags it and sends it down
 * into the cell. Each piece is counted before the next cell is served, so spawn limits hold within
 * a single run too.
 */
namespace Kestal.Match;

/// <summary>Drops a new piece into every empty spawn cell.</summary>
public sealed class GeneratorSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>A piece from a hat starts inside it, not a whole cell up.</summary>
    private static readonly Vector3 GEN_SPECIAL_POS_OFFSET = new(0, -0.5f, 0);

    private readonly Services _services = contexts.game.serviceManager.services;
    private readonly List<SlotEntity> _inOrder = [];

    private readonly Group<SlotEntity> _canGens = contexts.slot.GetGroup(SlotMatcher.Generator.NoneOf(
        SlotMatcher.ItemRef, SlotMatcher.ItemRefReserved, SlotMatcher.DropLockedTimer, SlotMatcher.PuzzleRef,
        SlotMatcher.BookrackRef, SlotMatcher.PaletteRef, SlotMatcher.MusicNoteTargeted, SlotMatcher.QinTargeted,
        SlotMatcher.GiftBoxRef, SlotMatcher.WrapperRef, SlotMatcher.Swapping, SlotMatcher.Swaped));

    public void Execute()
    {
        if (_canGens.Count == 0 || contexts.game.global.data.isFrozen)
            return;

        // The order decides who gets what: cells of one generator share its queue and limits, so
        // the first cell served takes the next piece.
        Slots.Sort(_canGens.GetEntities(_inOrder));
        foreach (var slot in _inOrder)
        {
            var item = CreatePiece(slot.generator.genId, slot.slotPosition.pos);
            DropInto(slot, item);
        }
    }

    private ItemEntity CreatePiece(int genId, Int2 pos)
    {
        var generators = _services.generatorService;
        var data = generators.GenItem(genId, pos);
        var subType = data.subType != 0 ? data.subType : generators.GetRandomSubType();
        var item = _services.entityService.CreateItem(pos.x, pos.y, data.type, subType, true, CarryType.None, 0);
        _services.gridService.AddItemExtraAttach(item, data.extra);
        // The count takes the colour really made, since limits without a sub type add up the
        // single colours. The tag check below takes the sub type asked for, still 0 for a drawn
        // colour, because it must equal the key of the special entry.
        generators.OnItemGened(data.type, subType);
        generators.TryItemAddGeneratorBy(genId, item, data.subType);
        return item;
    }

    /// <summary>
    /// The piece is placed relative to the cell above before the drop service moves it, so the fall
    /// starts from there.
    /// </summary>
    private void DropInto(SlotEntity slot, ItemEntity item)
    {
        var offset = slot.generator.genType == GenType.Special ? GEN_SPECIAL_POS_OFFSET : Vector3.Zero;
        item.ReplacePosition(_services.viewService.GetPos(slot.slotPosition.pos.Up()) + offset);
        item.Get<ItemController>()?.OnPosition();
        item.Get<ItemController>()?.OnGened(slot);
        _services.dropService.MoveItemToSlot(item, slot);
        slot.Get<SlotController>()?.OnItemGened();
    }
}
