namespace Kestal.Match;

/// <summary>Makes the entities of a board, always in one order: components, view, controller.</summary>
public sealed class EntityService : BaseService
{
    public Contexts Contexts => _contexts;

    public ViewService Views => _services.viewService;

    /// <summary>Binds a controller to its entity and stores it there.</summary>
    public static T Attach<TEntity, T>(TEntity entity, T controller)
        where TEntity : Entity, IControllerHolderEntity
        where T : BaseController
    {
        controller.Bind(entity);
        entity.AddControllerHolder(controller);
        return controller;
    }

    public SlotEntity CreateSlot(int c, int r, LevelMode levelMode)
    {
        var cell = _services.configService.GetCell(c, r);
        var slot = _contexts.slot.CreateEntity();
        slot.AddSlotPosition(cell.Pos);
        slot.AddPosition(_services.viewService.GetPos(cell.Pos));
        slot.AddSlot(cell.cellType.Value);
        if (cell.genId.Value != CellConfig.NoGenerator)
            slot.AddGenerator(cell.genId.Value, cell.genType.Value);
        if (cell.isExit.Value)
            slot.AddExit(_services.gridService.GetSlotExitType(cell.Pos));
        if (cell.gateway.Value != CellGateway.None)
            slot.AddGateway(cell.gateway.Value, cell.gatewayId.Value);

        Attach(slot, new SlotController(_contexts, _services.viewService.CreateSlot(slot, cell.cellType.Value, levelMode)!));
        return slot;
    }

    /// <summary>A piece that does not hold its cell yet.</summary>
    public ItemEntity CreateItem(
        int c, int r, ItemType type, int subType, bool isBornAni, CarryType carryType = CarryType.None, int carryCnt = 0)
    {
        var item = CreateBareItem((c, r), type, subType, ConfigUtil.GetHp(type, subType));
        if (carryType != CarryType.None)
            item.AddCarry(carryType, carryCnt);
        AttachItemController(item).OnBorn(isBornAni);
        return item;
    }

    /// <summary>A piece of another kind with the place and the hit points of an existing one.</summary>
    public ItemEntity CreateItemFromCopy(ItemType type, int subType, ItemEntity entity)
    {
        var item = CreateBareItem(entity.slotPosition.pos, type, subType, entity.hp.val);
        item.ReplacePosition(entity.position.pos);
        AttachItemController(item);
        return item;
    }

    /// <summary>The components that all pieces share, for kinds that bring their own view and controller.</summary>
    /// <remarks>With 0 hit points the piece has none at all, and no hit kills it.</remarks>
    public ItemEntity CreateBareItem(Int2 pos, ItemType type, int subType, int hp)
    {
        var item = _contexts.item.CreateEntity();
        item.AddSlotPosition(pos);
        item.AddPosition(_services.viewService.GetPos(pos));
        item.AddItem(type, subType);
        if (hp != 0)
            item.AddHp(hp);
        return item;
    }

    public MoveTipController CreateTip(Dir dir, SlotEntity? toMove, SlotEntity? toSwap, List<Int2> slots)
    {
        var tip = _game.CreateEntity();
        tip.AddMoveTip(slots, dir, toMove, toSwap);
        var controller = Attach(tip, new MoveTipController(_contexts));
        controller.Show();
        return controller;
    }

    public void CreateHammerTrigger() => _game.CreateEntity().isHammerTrigger = true;

    public void CreateHammerCancel() => _game.CreateEntity().isHammerCancel = true;

    public void CreateGloveTrigger() => _game.CreateEntity().isGloveTrigger = true;

    public void CreateGloveCancel() => _game.CreateEntity().isGloveCancel = true;

    public void CreateInputCancelMatchTip(string reason) => _contexts.input.CreateEntity().AddCancelMatchTip(reason);

    private ItemController AttachItemController(ItemEntity item) =>
        Attach(item, new ItemController(_contexts, _services.viewService.CreateItem(item.item.type, item.item.subType)));
}
