/*
 * Builds the entities of a level so that tests can call its services directly. The constructor
 * prepares the match and its contexts, initializes the listed services and then makes a slot and a
 * piece for each cell that is no hole. Tests read the result through Contexts and Services.
 */
namespace Kestal.Tests.Match;

/// <summary>A sketched level as bare entities with its services: no views and no systems, so nothing moves.</summary>
public sealed class StillBoard
{
    public StillBoard(LevelData level)
    {
        TestGame.Boot();
        Match.InitGame(level, new MatchSceneParam());
        Match.randomSeed = 1;
        Services = new Services(level);
        Contexts.game.ReplaceGlobal(new ContextGlobal());
        Contexts.game.ReplaceShuffleState(ShuffleStateType.Idle);
        Contexts.game.ReplaceServiceManager(Services);
        // Services outside this list are not initialized here, so a test that needs another one
        // must add it.
        BaseService[] viewless =
        [
            Services.configService, Services.gridService, Services.gameService, Services.slotService, Services.itemService,
            Services.collectService, Services.targetService, Services.shuffleService,
        ];
        foreach (var service in viewless)
            service.Initialize(Contexts, Match);
        // The cells come after the services, because CreateCell uses slotService to put the piece
        // on its slot.
        foreach (var cell in level.seed.gridConfig.AllCells.Where(cell => !cell.IsHole))
            Contexts.Slots[cell.Pos] = CreateCell(cell);
    }

    public Contexts Contexts { get; } = new();

    public ZentiMatch Match { get; } = new();

    public Services Services { get; }

    private SlotEntity CreateCell(CellConfig cell)
    {
        var slot = Contexts.slot.CreateEntity();
        slot.AddSlot(cell.cellType.Value);
        slot.AddSlotPosition(cell.Pos);
        if (cell.gateway.Value != CellGateway.None)
            slot.AddGateway(cell.gateway.Value, cell.gatewayId.Value);

        var piece = Contexts.item.CreateEntity();
        piece.AddItem(cell.Piece.type.Value, cell.Piece.subType.Value);
        // Each piece has one hit point whatever its sub type, so a Box2 is no tougher than a Box1
        // here.
        piece.AddHp(1);
        Services.slotService.HoldSlot(piece, slot);
        return slot;
    }
}
