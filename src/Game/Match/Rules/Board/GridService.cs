namespace Kestal.Match;

/// <summary>Turns the level's layout into a board: first a plan of every cell, then, cell by cell, the entities.</summary>
public sealed class GridService : BaseService
{
    private readonly Dictionary<(CellGateway End, int Index), Int2> _gatewaySlots = [];
    private CellBuilder _builder = null!;

    /// <summary>The lamps that the level starts with.</summary>
    public int lampTotal { get; private set; }

    private GridConfig Layout => _services.configService.gridCfg;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        foreach (var cell in Layout.AllCells.Where(cell => !cell.IsHole && cell.gateway.Value != CellGateway.None))
            _gatewaySlots[(cell.gateway.Value, cell.gatewayId.Value)] = cell.Pos;
    }

    /// <summary>Decides the starting pieces. No entity exists yet.</summary>
    public void InitGridData()
    {
        var start = new StartingBoard(Layout, _services.configService.GlobalWeights, _services.gameService.RandomSequence);
        lampTotal = Layout.AllCells.Count(cell => start.PieceAt(cell.Pos)?.type == ItemType.Lamp);
        _builder = new CellBuilder(_services, start);
    }

    /// <summary>Builds one cell with its layers. The lower left cell of an element must come before its others.</summary>
    public void InitSlot(int c, int r)
    {
        var cell = _services.configService.GetCell(c, r);
        if (cell.IsHole)
            return;

        var slot = _slots[c, r] = _services.entityService.CreateSlot(c, r, _services.configService.LevelInfoConfig.mode.Value);
        _builder.Build(slot, cell);
    }

    /// <summary>Gives a piece what a key names as attached to it. Only glue can be.</summary>
    public void AddItemExtraAttach(ItemEntity item, int extra)
    {
        if (ConfigUtil.GetKeyType(extra) == ItemType.Gluewater && ConfigUtil.getKeySub(extra) is > 0 and var strength)
            _services.entityService.CreateGluewater(item, strength);
    }

    /// <summary>Queues the boosters that were taken into the level.</summary>
    public void InitPropReplace()
    {
        foreach (var booster in _zentiMatch.PlayMatchInfo.PropBrings)
        {
            _game.global.data.isSquareBroughtIn |= booster.bring == MatchBringType.DoubleSquare;
            foreach (var type in PiecesOf(booster.bring))
                CreatePropReplace(type, booster.from, booster.count);
        }
    }

    /// <summary>Queues special pieces, to take the place of plain ones once the board is stable.</summary>
    public void CreatePropReplace(BombType type, BringFrom from, int count)
    {
        for (var i = 0; i < count; i++)
            _game.CreateEntity().AddPropBroughtIn(type, from);
    }

    /// <summary>Hides the cell and everything on it.</summary>
    public void HideSlot(int c, int r)
    {
        if (_slots[c, r] is not { } slot)
            return;

        slot.Get<SlotController>()?.Hide();
        _services.viewService.HideWallAt(slot.Pos);
        if (slot.hasItemRef)
            slot.itemRef.entity.Get<ItemController>()?.Hide();
        if (slot.hasItemRefReserved)
            slot.itemRefReserved.entity.Get<ItemController>()?.Hide();
        if (slot.hasCarpetRef)
            _contexts.Carpet?.HideCarpet(slot);
        foreach (var layer in LayersOf(slot))
            layer?.Get<ViewController>()?.Hide();
    }

    public Int2? GetGatewayPos(CellGateway end, int index) => _gatewaySlots.TryGetValue((end, index), out var pos) ? pos : null;

    public SlotExitType GetSlotExitType(Int2 pos) => Layout.ExitTypeAt(pos);

    public int GetSlotExitCountWithPos(Int2 pos) => Layout.ExitStripLength(pos);

    public bool IsExitOverEdge(Int2 pos) => Layout.IsExitOverEdge(pos);

    private static GameEntity?[] LayersOf(SlotEntity slot) =>
    [
        slot.hasPaintingRef ? slot.paintingRef.entity : null,
        slot.hasGroundRef ? slot.groundRef.entity : null,
        slot.hasCoverRef ? slot.coverRef.entity : null,
        slot.hasBookrackRef ? slot.bookrackRef.entity : null,
        slot.hasGiftBoxRef ? slot.giftBoxRef.entity : null,
        slot.hasPaletteRef ? slot.paletteRef.entity : null,
        slot.hasPuzzleRef ? slot.puzzleRef.entity : null,
        slot.hasWrapperRef ? slot.wrapperRef.entity : null,
    ];

    private static BombType[] PiecesOf(MatchBringType booster) => booster switch
    {
        MatchBringType.Bomb_Hor => [BombType.Bomb, RandomManager.CreateApart().Pick([BombType.Horizontal, BombType.Vertical])],
        MatchBringType.Color => [BombType.Color],
        MatchBringType.Bomb => [BombType.Bomb],
        _ => [],
    };
}
