namespace Kestal.Match;

/// <summary>
/// The burst of a full bottle: four lines from its cell that clear every layer of their cells up to the first hole. The arms
/// run on to the edges of the grid, shaking what they pass.
/// </summary>
public sealed class ColorBottleEmitterController(Contexts contexts) : BlastController(contexts)
{
    private readonly HashSet<SlotEntity> _targetsElimited = [];
    private readonly List<BlastLine> _running = [];
    private HashSet<SlotEntity> _targets = [];
    private BlastLine _rows = null!;
    private BlastLine _columns = null!;
    private bool _isLeftCarpeted, _isRightCarpeted, _isUpCarpeted, _isDownCarpeted;

    private ColorBottleEmitter Emitter => Owner.colorBottleEmitter;

    public override void Trigger()
    {
        SoundManager.Instance.PlayEffect("Match/n22_ColorBottle_break");
        var cells = _slotService.GetAffectSlotsOfColorBottle(Center);
        Lock(cells);
        _targets = [.. cells];
        _rows = new BlastLine(Center, isHorizontal: true, startsAtOnce: true);
        _columns = new BlastLine(Center, isHorizontal: false, startsAtOnce: false);
        var (up, down, left, right) = Extents(cells);
        MatchUtil.Delay(SpeedPropService.ColorBombEffectDelay, () =>
        {
            _running.Add(_rows);
            _running.Add(_columns);
            StartBroadcasting();
            ShootLine(Dir.Left, left);
            ShootLine(Dir.Right, right);
            ShootLine(Dir.Up, up);
            ShootLine(Dir.Down, down);
        });

        _isLeftCarpeted = _isRightCarpeted = _isUpCarpeted = _isDownCarpeted = IsCenterCarpeted;
        Emitter.colorBottle.Get<ColorBottleController>()?.OnEmit();
    }

    protected override void Broadcast(float deltaTime)
    {
        foreach (var line in _running)
        {
            if (!line.Advance(deltaTime))
                continue;

            var across = line.Along.Across;
            if (line == _rows)
            {
                Reach(line.Upper, across, ref _isRightCarpeted);
                Reach(line.Lower, across, ref _isLeftCarpeted);
            }
            else
            {
                Reach(line.Upper, across, ref _isUpCarpeted);
                Reach(line.Lower, across, ref _isDownCarpeted);
            }
        }

        if (_rows.HasLeft(_slots) && _columns.HasLeft(_slots))
            state = BombState.Over;
    }

    /// <summary>How far the targets reach from the centre each way; negative to the left and down.</summary>
    private (int Up, int Down, int Left, int Right) Extents(List<SlotEntity> cells)
    {
        var (up, down, left, right) = (0, 0, 0, 0);
        foreach (var offset in cells.Select(slot => slot.Pos - Center))
        {
            if (offset.x == 0)
                (up, down) = (Math.Max(up, offset.y), Math.Min(down, offset.y));
            else
                (left, right) = (Math.Min(left, offset.x), Math.Max(right, offset.x));
        }

        return (up, down, left, right);
    }

    private void ShootLine(Dir dir, int distance)
    {
        if (distance != 0)
            _entityService.CreateEffectColorBottleLine(Center, dir, Emitter.color, distance);
    }

    /// <summary>Hits the tip of an arm and shakes the lanes beside it. Past the grid's edge the arm has ended.</summary>
    private void Reach(Int2 tip, Int2 across, ref bool carriesCarpet)
    {
        if (!_slots.IsValid(tip))
            return;

        for (var lane = -1; lane <= 1; lane++)
        {
            if (_slots[tip + (across * lane)] is not { } slot)
                continue;

            Push(slot, BombType.Bomb, slot.Pos, lane == 0 ? SPRING_POWER_ELIMINATE : SPRING_POWER_ROUND);
            if (lane == 0 && _targets.Contains(slot) && _slotService.IsEliminable(slot.Pos))
                Mark(slot);
        }

        if (_slots[tip] is { } cell && _targets.Contains(cell))
            CarpetLane(cell, ref carriesCarpet);
    }

    /// <summary>The bottle's hit takes the place of any other that the cell waits for, and reaches every layer.</summary>
    private void Mark(SlotEntity slot)
    {
        _slotService.LockAfterDeath(slot);
        if (_targetsElimited.Add(slot))
            slot.ReplaceEliminate(EliminateType.ColorBottle, EliminateAction.Prop, OwnerId);
    }
}
