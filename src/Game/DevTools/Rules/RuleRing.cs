namespace Kestal.DevTools;

/// <summary>Chooses a move that clears a cell into which a ring can then fall.</summary>
public sealed class RuleRing : RuleBase
{
    public override bool Apply(AIInput move) => Cells.Grid.Cells
        .Where(cell => !cell.hasExit && Cells.IsSlotWithRing(cell))
        .Select(ring => ring.Pos == move.to && ring.Pos.Down() == move.from ? move.from : ring.Pos)
        .Any(ring => CanFall(ring, move.Result.Eliminates));

    /// <summary>Straight down, or sliding off whatever blocks the way there.</summary>
    private bool CanFall(Int2 ring, List<SlotEntity> cleared) =>
        OpensColumn(ring, cleared, out var end)
        || OpensSlope(end + Int2Dir.UpLeft, cleared)
        || OpensSlope(end + Int2Dir.UpRight, cleared);

    /// <summary>Pieces slide only into a column that is not refilled from above.</summary>
    private bool OpensSlope(Int2 top, List<SlotEntity> cleared) =>
        Cells.GetSlotAt(top) is not { isRoad: true } && OpensColumn(top, cleared, out _);

    private bool OpensColumn(Int2 top, List<SlotEntity> cleared, out Int2 end)
    {
        end = top;

        // Gateways can lead in a circle, and no way down is longer than the board has cells.
        for (var stepsLeft = Cells.Grid.Count; end.y > 0 && stepsLeft > 0; stepsLeft--)
        {
            end = end.Down();
            if (Cells.GetSlotAt(end) is not { } cell)
                return false;
            if (Cells.IsSlotWithRing(cell))
                continue;
            if ((cell.isRoad || Cells.IsObstacleTarget(cell)) && cleared.Contains(cell))
                return true;

            if (ExitOf(cell) is { } exit)
                end = exit.Up();
            else if (!cell.isRoad)
                return false;
        }

        return false;
    }

    private Int2? ExitOf(SlotEntity cell) => cell is { hasGateway: true, gateway: { type: CellGateway.In } entry }
        ? Contexts.Services.gridService.GetGatewayPos(CellGateway.Out, entry.index)
        : null;
}
