namespace Kestal.Match;

/// <summary>Finds a cell whose clearing brings a ring down: in the ring's own column, or else in one beside it.</summary>
internal sealed class RingTargeting(Services services, TargetCandidates candidates)
{
    /// <summary>In a longer column the choice is among so many of the lowest cells.</summary>
    private const int MIN_RING_ROAD_CNT = 3;

    private readonly SlotService _cells = services.slotService;
    private readonly RandomSequence _random = services.gameService.RandomSequence;

    public SlotEntity? Find()
    {
        var rings = candidates.All.Where(slot => !slot.hasExit && _cells.IsSlotWithRing(slot))
            .Select(slot => slot.slotPosition.pos).ToList();
        _random.Shuffle(rings);
        return rings.Select(ring => PickBelow(ring) ?? PickBelow(ring.ToDir(SideToClear(ring))))
            .FirstOrDefault(slot => slot is not null);
    }

    /// <summary>The side opposite the one on which pieces already pass.</summary>
    private Dir SideToClear(Int2 ring)
    {
        if (IsOpen(ring.Right()))
            return Dir.Left;
        if (IsOpen(ring.Left()))
            return Dir.Right;
        if (IsSlideBlocked(ring, Dir.Right))
            return Dir.Left;
        if (IsSlideBlocked(ring, Dir.Left))
            return Dir.Right;
        return _random.Next(0, 2) == 0 ? Dir.Left : Dir.Right;
    }

    private bool IsOpen(Int2 pos) => _cells.GetSlotAt(pos) is { } slot
        && !_cells.HasWallAtSlot(pos, Dir.Down) && !_cells.IsBlockForRing(slot) && !_cells.IsObstacleTarget(slot);

    private bool IsSlideBlocked(Int2 ring, Dir side) =>
        _cells.IsBlockForRing(_cells.GetSlotAt(ring.ToDir(side).Down()))
        || (_cells.HasWallAtSlot(ring, Dir.Down)
            && (_cells.HasWallAtSlot(ring, side) || _cells.HasWallAtSlot(ring.ToDir(side), Dir.Down)));

    private SlotEntity? PickBelow(Int2 pos)
    {
        var best = candidates.BestOf(WayDown(pos));
        return best.Count > MIN_RING_ROAD_CNT ? best[^(1 + _random.Next(0, MIN_RING_ROAD_CNT))] : best.LastOrDefault();
    }

    /// <summary>The cells worth clearing below a place, through gateways, as far as an exit or something that stays.</summary>
    private IEnumerable<SlotEntity> WayDown(Int2 start)
    {
        var visited = new HashSet<Int2>();
        for (var pos = start.Down(); pos.y >= 0 && visited.Add(pos); pos = pos.Down())
        {
            if (_cells.GetSlotAt(pos) is not { } slot || _cells.HasWallAtSlot(pos, Dir.Up))
                continue;

            var isTarget = !_cells.IsSlotWithRing(slot) && !_cells.IsEmpty(pos) && candidates.Contains(slot);
            if (isTarget && _cells.IsBlockForRing(slot))
                yield break;
            if (isTarget)
                yield return slot;
            if (slot.hasExit)
                yield break;

            if (isTarget && slot is { hasGateway: true, gateway.type: CellGateway.In })
            {
                if (services.gridService.GetGatewayPos(CellGateway.Out, slot.gateway.index) is not { } exit)
                    yield break;

                pos = exit.Up();
            }
        }
    }
}
