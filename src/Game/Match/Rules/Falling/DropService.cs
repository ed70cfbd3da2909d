namespace Kestal.Match;

/// <summary>Says where a piece can fall to, and sets it on its way. Speeds are in cells and seconds.</summary>
public sealed class DropService : BaseService
{
    /// <summary>Scales the three figures below.</summary>
    public static float DropScale { get; set; } = 1.3f;

    public static float DropSpeedInit { get; set; } = 3.3f;

    public static float DropAccelerate { get; set; } = 28;

    public static float DropSpeedMax { get; set; } = 18;

    /// <summary>Kept for the debug run's tuning bar; nothing reads it.</summary>
    public static float DropLockSecs { get; set; }

    public static float initSpeed => DropSpeedInit * DropScale;

    public static float acce => DropAccelerate * DropScale;

    public static float maxSpeed => DropSpeedMax * DropScale;

    private SlotService Cells => _services.slotService;

    /// <summary>Speeds a falling piece up for one frame, and answers its speed before and after.</summary>
    public static (float Before, float After) Accelerate(ItemEntity item, float deltaTime)
    {
        if (!item.hasSpeed)
            item.AddSpeed(initSpeed, acce);

        var before = item.speed.val;
        item.speed.val = MathF.Min(before + (deltaTime * item.speed.acc), maxSpeed);
        return (before, item.speed.val);
    }

    /// <summary>The piece takes the cell that was reserved for it. It keeps its speed, in case it can fall on.</summary>
    public static void Arrive(ItemEntity item)
    {
        var slot = item.slotRefReserved.entity;
        item.RemoveSlotRefReserved();
        slot.RemoveItemRefReserved();
        item.ReplaceSlotRef(slot);
        slot.ReplaceItemRef(item);
        item.Controller.PlaceAt(slot.position.pos with { Z = 0 });
    }

    public void MoveItemToSlot(ItemEntity item, SlotEntity slot)
    {
        LightGateway(item.HeldSlot);
        Depart(item, slot);
        item.isDroping = true;
        item.ReplaceDropPosition(slot.position.pos);
        item.Controller.OnDropPosition(slot.position.pos);
        LightGateway(slot);
    }

    /// <summary>Sends the piece through the gateway that it stands in.</summary>
    public void TransmitItemToSlot(ItemEntity item, SlotEntity slot)
    {
        if (item.HeldSlot is not { } entry)
        {
            KLog.E("错误 >>> 传送门 进门 没有");
            return;
        }

        Depart(item, slot);
        item.AddGatewayData(entry.Pos, slot.Pos, GatewayState.Prepared);
    }

    public Int2? CheckTransmitToSlotByGateway(Int2 pos) =>
        _slots[pos] is { hasGateway: true, gateway: { type: CellGateway.In, index: var index } }
        && _services.gridService.GetGatewayPos(CellGateway.Out, index) is { } exit && Cells.IsReceivable(exit)
            ? exit
            : null;

    public Int2? CheckDropToDownSlot(Int2 pos) =>
        !Cells.HasWallAtSlot(pos, Dir.Down) && Cells.IsReceivable(pos.Down()) ? pos.Down() : null;

    /// <summary>A diagonal cell that nothing above it can fill; of two, a random one.</summary>
    public Int2? CheckDropToSideSlot(Int2 pos) => (CanSlide(pos, Dir.Left), CanSlide(pos, Dir.Right)) switch
    {
        (true, true) => _services.gameService.RandomSequence.Next(0, 2) == 1 ? pos.DownRight() : pos.DownLeft(),
        (true, false) => pos.DownLeft(),
        (false, true) => pos.DownRight(),
        _ => null,
    };

    /// <summary>A diagonal step is two straight ones, in either order; walls must block both ways to close it.</summary>
    public bool IsDiagonalOpen(Int2 from, Dir side)
    {
        var target = from.ToDir(side).Down();
        var back = side == Dir.Left ? Dir.Right : Dir.Left;
        return !(Cells.HasWallAtSlot(from, Dir.Down) || Cells.HasWallAtSlot(target, back))
            || !(Cells.HasWallAtSlot(from, side) || Cells.HasWallAtSlot(target, Dir.Up));
    }

    private static void LightGateway(SlotEntity? slot)
    {
        if (slot is { hasGateway: true })
            slot.Get<SlotController>()?.OnThroughGameway();
    }

    private bool CanSlide(Int2 pos, Dir side)
    {
        var neighbour = pos.ToDir(side);
        var isFedFromAbove = _slots[neighbour] is { isRoad: true } && !Cells.HasWallAtSlot(neighbour, Dir.Down);
        return !isFedFromAbove && Cells.IsReceivable(neighbour.Down()) && !Cells.IsGenerator(neighbour.Down())
            && IsDiagonalOpen(pos, side);
    }

    private void Depart(ItemEntity item, SlotEntity target)
    {
        if (item.HeldSlot is { } held)
        {
            held.RemoveItemRef();
            Cells.Select(held, false);
            item.RemoveSlotRef();
        }

        if (item.hasFrameLeft)
            item.RemoveFrameLeft();
        item.ReplaceSlotRefReserved(target);
        target.ReplaceItemRefReserved(item);
        item.ReplaceSlotPosition(target.Pos);
    }
}
