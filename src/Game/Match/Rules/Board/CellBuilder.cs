/*
 * Turns the layout's settings for one cell into entities and registrations around an existing
 * slot. Build runs through walls, ground, piece, cover, larger element, puzzle and wrapper, and
 * skips what the cell does not have. Most settings come from the cell's config, but the piece and
 * its disc come from the starting board, which may differ from what the config names. The class
 * keeps no state of its own between cells; the results go to the slot and the services.
 */
namespace Kestal.Match;

/// <summary>Puts on a new cell what the layout has there: its walls, its layers and what stands over it.</summary>
internal sealed class CellBuilder(Services services, StartingBoard start)
{
    private const float HalfACell = 0.5f;

    public void Build(SlotEntity slot, CellConfig cell)
    {
        AddWalls(slot, cell.Pos);
        AddGround(slot, cell.Ground);
        AddPiece(slot, cell);
        if (cell.Cover.type.Value == ItemType.Chain)
            services.entityService.CreateChain(slot, cell.Cover.subType.Value);
        // An element is configured on its base cell alone, so the kind is read from there and this
        // slot is reserved under that base.
        if (services.configService.gridCfg.BaseOf(cell) is { } baseCell)
            AddElement(slot, baseCell);
        if (cell.puzzle.Value != CellPuzzle.None)
            services.puzzleService.AddSlot(cell.puzzle.Value, slot);
        if (cell.wrapper.type.Value != CellWrapper.None)
            slot.AddWrapperRef(services.wrapperService.GetWrapper(cell.wrapper.type.Value).Owner);
    }

    private void AddGround(SlotEntity slot, ItemConfig ground)
    {
        if (ground.type.Value == ItemType.Carpet)
            services.entityService.GetOrCreateCarpet().InitSlot(slot);
        else if (ground.type.Value == ItemType.Tablecloth)
            services.entityService.CreateTablecloth(slot, ground.subType.Value);
    }

    /// <summary>Puts the cell under the element of two by two cells that has this base.</summary>
    private void AddElement(SlotEntity slot, CellConfig baseCell)
    {
        // The first match wins, so a base reserves the slot with one service at most.
        if (baseCell.isBookrack.Value)
            services.bookrackService.AddReservedSlot(baseCell, slot);
        else if (baseCell.paletteType.Value != PaletteType.None)
            services.paletteService.AddReservedSlot(baseCell, slot);
        else if (baseCell.isGiftBox.Value)
            services.giftBoxService.AddReservedSlot(baseCell, slot);
    }

    /// <summary>Both cells that a wall parts get it; the lower or left one shows it.</summary>
    private void AddWalls(SlotEntity slot, Int2 pos)
    {
        if (!Int2Dir.Sides.Any(IsWalled))
            return;

        slot.AddWall(IsWalled(Int2Dir.Up), IsWalled(Int2Dir.Down), IsWalled(Int2Dir.Left), IsWalled(Int2Dir.Right));
        // Only up and right are drawn, each half a unit from the cell's centre. A wall below or to
        // the left is drawn by the neighbour on that side, as its own up or right wall.
        if (slot.wall.up)
            services.viewService.CreateWall(pos, Dir.Up, slot.position.pos + (Vector3.UnitY * HalfACell));
        if (slot.wall.right)
            services.viewService.CreateWall(pos, Dir.Right, slot.position.pos + (Vector3.UnitX * HalfACell));

        bool IsWalled(Int2 side) => services.configService.gridCfg.IsWalled(pos, side);
    }

    private void AddPiece(SlotEntity slot, CellConfig cell)
    {
        // A missing piece and one of type None both leave the cell empty, and the generator step
        // below is skipped too.
        if (start.PieceAt(cell.Pos) is not { type: not ItemType.None } piece)
            return;

        var (carry, carried) = start.HoldsDisc(cell.Pos) ? (CarryType.Disc, 1) : (CarryType.None, 0);
        // Type and subtype come from the starting board, while the extra details of knots and
        // bottles are read from the cell's config. Only the general case passes on the disc.
        var item = piece.type switch
        {
            ItemType.Knot =>
                services.knotChainService.CreateKnot(slot, piece.subType, cell.Piece.area.Value, cell.Piece.lineIndex.Value),
            ItemType.MailBox => services.entityService.CreateMailBox(cell.Pos),
            ItemType.ColorBottle => services.entityService.CreateColorBottle(cell.Pos, piece.subType, cell.Piece.extra.Value),
            ItemType.Qin => services.entityService.CreateQin(cell.Pos),
            ItemType.Bear => services.entityService.CreatePlacedBear(cell.Pos),
            _ => services.entityService.CreateItem(cell.Pos.x, cell.Pos.y, piece.type, piece.subType, false, carry, carried),
        };
        // The piece is put in its slot before the attachments, the knit refresh and the generator
        // deal with it.
        services.slotService.HoldSlot(item, slot);
        services.gridService.AddItemExtraAttach(item, piece.extra);
        if (piece.type == ItemType.Knit)
            services.entityService.GetOrCreateKnit().Refresh();
        if (slot.hasGenerator)
            services.generatorService.TryItemAddGeneratorBy(slot.generator.genId, item, piece.subType);
    }
}
