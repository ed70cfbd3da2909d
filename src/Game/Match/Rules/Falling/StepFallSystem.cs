namespace Kestal.Match;

/// <summary>Decides in each frame which pieces fall one cell further, and lands those that have stopped.</summary>
public sealed class StepFallSystem(Contexts contexts) : IExecuteSystem, ICleanupSystem
{
    /// <summary>From a landing to the search for a match there.</summary>
    private const float SlotDropAffectDelay = 0.2f;

    /// <summary>A piece that has arrived waits so many frames for a chance to fall on.</summary>
    private const int FramesBeforeLanding = 3;

    private readonly Slots _slots = contexts.Slots;
    private readonly SlotService _cells = contexts.Services.slotService;
    private readonly DropService _drops = contexts.Services.dropService;
    private readonly RandomSequence _random = contexts.Services.gameService.RandomSequence;

    private readonly Group<ItemEntity> _arrived =
        contexts.item.GetGroup(ItemMatcher.Speed.NoneOf(ItemMatcher.DropPosition, ItemMatcher.GatewayData));

    public void Execute()
    {
        if (contexts.game.isStable || contexts.Global.isFrozen)
            return;

        UpdateRoads();
        var fromTheLeft = _random.Next(0, 2) == 1;
        for (var i = 0; i < _slots.Col; i++)
        {
            for (var y = 0; y < _slots.Row; y++)
                TryDrop((fromTheLeft ? i : _slots.Col - 1 - i, y));
        }
    }

    public void Cleanup()
    {
        foreach (var item in _arrived)
        {
            if (!item.hasFrameLeft)
                item.AddFrameLeft(FramesBeforeLanding);
            else if (--item.frameLeft.cnt == 0)
                Land(item);
        }
    }

    /// <summary>From the top down, since an empty cell is a road only if one above it is.</summary>
    private void UpdateRoads()
    {
        for (var y = _slots.Row - 1; y >= 0; y--)
        {
            for (var x = 0; x < _slots.Col; x++)
                _slots[x, y]?.isRoad = _cells.IsEmpty((x, y)) ? CanBeFilled((x, y)) : _cells.IsActivable((x, y));
        }
    }

    private bool CanBeFilled(Int2 pos) => _cells.IsRoad(pos)
        && (_cells.IsGenerator(pos)
            || (IsRoad(pos.Up()) && !_cells.HasWallAtSlot(pos, Dir.Up))
            || (IsRoad(pos.UpLeft()) && _drops.IsDiagonalOpen(pos.UpLeft(), Dir.Right))
            || (IsRoad(pos.UpRight()) && _drops.IsDiagonalOpen(pos.UpRight(), Dir.Left)));

    private bool IsRoad(Int2 pos) => _slots[pos] is { isRoad: true };

    private void TryDrop(Int2 pos)
    {
        if (!_cells.IsDropable(pos))
            return;

        var piece = _slots[pos]!.itemRef.entity;
        if (_drops.CheckTransmitToSlotByGateway(pos) is { } exit)
            _drops.TransmitItemToSlot(piece, _slots[exit]!);
        else if ((_drops.CheckDropToDownSlot(pos) ?? _drops.CheckDropToSideSlot(pos)) is { } below)
            _drops.MoveItemToSlot(piece, _slots[below]!);
    }

    private void Land(ItemEntity item)
    {
        var speed = item.speed.val;
        item.RemoveFrameLeft();
        item.RemoveSpeed();
        item.isDroping = false;
        item.Controller.OnDropingComplete(speed);
        _cells.AddAffect(item.HeldSlot, SlotDropAffectDelay);
    }
}
