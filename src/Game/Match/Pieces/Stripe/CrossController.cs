/*
 * Runs two crossing lines outwards from one centre, in a narrow form for two stripes and a wide
 * one when the master is a bomb. Trigger locks the board, schedules both lines and melts the two
 * pieces together. Each line joins _running when its delay is over, and from then on Broadcast
 * advances it and Reach hits the cells at its tips. The blast is over once both lines have left
 * the grid.
 */
namespace Kestal.Match;

/// <summary>
/// The blast of two stripes, which clears a row, a column and the block around their crossing; or of a stripe and a bomb,
/// which clears three rows and then three columns.
/// </summary>
public sealed class CrossController(Contexts contexts) : BlastController(contexts)
{
    private const float BombLineEffectDelayOnTwoLinesBomb = 0.2f;
    private const float BombLineEffectDelayOnTwoLines = 0.4f;
    private const float BombLineEffectDelayOnLineWithBomb = 0.5f;

    private readonly List<ArmPair> _running = [];
    private ArmPair[] _pairs = [];

    /// <summary>
    /// Only the master is looked at, so in a pair of stripe and bomb the bomb has to be the master.
    /// </summary>
    private bool IsBig => Owner.speedProp.master == BombType.Bomb;

    /// <summary>How many lanes are hit on each side of an arm's own. One more is shaken.</summary>
    private int SideLanes => IsBig ? 1 : 0;

    public override void Trigger()
    {
        Lock();
        var joining = IsBig ? BombLineEffectDelayOnLineWithBomb : BombLineEffectDelayOnTwoLines;
        var rowsDelay = joining + SpeedPropService.BombLineEffectDelay;
        // In the wide form the columns start later than the rows by BombLineEffectVerDelay; in the
        // narrow form both start together.
        var columnsDelay = rowsDelay + (IsBig ? SpeedPropService.BombLineEffectVerDelay : 0);
        _pairs =
        [
            Schedule(new BlastLine(Center, isHorizontal: true, startsAtOnce: true), rowsDelay),
            Schedule(new BlastLine(Center, isHorizontal: false, startsAtOnce: false), columnsDelay),
        ];

        if (IsBig)
            SoundManager.Instance.PlayEffect("Match/n02_Bomb_24_arrowbomb_blast");
        else
            MatchUtil.Delay(BombLineEffectDelayOnTwoLinesBomb, HitAroundCenter);
        if (Master is { } master && Partner is { } partner)
            Join(master, partner);
    }

    protected override void Broadcast(float deltaTime)
    {
        foreach (var (line, lowerCarpets, upperCarpets) in _running)
        {
            // No step was made in this frame, so the tips are still on cells that have already
            // been dealt with.
            if (!line.Advance(deltaTime))
                continue;

            Reach(line.Upper, line.Along.Across, upperCarpets);
            Reach(line.Lower, line.Along.Across, lowerCarpets);
        }

        // This asks _pairs and not _running, because the columns may still be waiting for their
        // delay when the rows are done; asking only the running lines could end the blast too
        // early.
        if (_pairs[0].Line.HasLeft(_slots) && _pairs[1].Line.HasLeft(_slots))
            state = BombState.Over;
    }

    private ArmPair Schedule(BlastLine line, float delay)
    {
        // One flag for each lane that is hit: 1 in the narrow form, 3 in the wide one. The
        // sequence is spread twice to give each arm an array of its own, since Reach changes the
        // flags of one arm at a time.
        var carpets = Enumerable.Repeat(IsCenterCarpeted, (2 * SideLanes) + 1);
        var pair = new ArmPair(line, [.. carpets], [.. carpets]);
        MatchUtil.Delay(delay, () =>
        {
            line.ShootArrows(_entityService, tail: IsBig);
            _running.Add(pair);
            StartBroadcasting();
        });
        // These arrows are only the picture of the side lanes. Their cells are hit by Reach, in
        // step with the middle lane.
        foreach (var lane in IsBig ? [1, -1] : Array.Empty<int>())
            MatchUtil.Delay(delay + SpeedPropService.BombLineEffectSideDelay, () => line.ShootArrows(_entityService, lane, tail: true));
        return pair;
    }

    private void Join(ItemEntity master, ItemEntity partner)
    {
        var effect = IsBig
            ? ShowAtCenter("i02_Bomb_234_use_arrowxbomb", EffectConstant.PARTICLE_KEEP_SECS_USE_ARROWXBOMB)
            : ShowAtCenter("i02_Bomb_2_use_2arrow", EffectConstant.PARTICLE_KEEP_SECS_USE_2ARROW);
        var turned = IsBig ? effect.Effect?.SceneObject.Find("change_begin")?.Transform : effect.Effect?.Transform;
        // Pieces side by side in a row share their y and leave the effect as it is; pieces one
        // above the other turn it by 90 degrees.
        turned?.LocalAngles = new Vector3(0, 0, master.slotPosition.pos.y == partner.slotPosition.pos.y ? 0 : 90);
        Melt(master, partner);
        Melt(partner, master);

        void Melt(ItemEntity piece, ItemEntity other)
        {
            piece.isPropUsing = true;
            piece.Controller.OnPropUsingWithProp(
                piece == master, _itemService.BombOf(other), () => _itemService.AddDeadMark(piece, DeadType.Immediate));
        }
    }

    private void HitAroundCenter()
    {
        foreach (var slot in InRing(Targets, ring: 1))
        {
            Hit(slot);
            Carpet(slot);
            Push(slot, BombType.Bomb, Center, SPRING_POWER_ELIMINATE);
        }
    }

    private void Reach(Int2 tip, Int2 across, bool[] carpets)
    {
        // In the wide form the lanes run from -2 to 2: -1, 0 and 1 are hit and use flags 0, 1 and
        // 2, while -2 and 2 are only shaken. In the narrow form lane 0 is hit with flag 0. A
        // missing cell is skipped and leaves its lane's flag alone.
        for (var lane = -SideLanes - 1; lane <= SideLanes + 1; lane++)
        {
            if (_slots[tip + (across * lane)] is not { } slot)
                continue;

            var isHit = Math.Abs(lane) <= SideLanes;
            Push(slot, BombType.Bomb, slot.Pos, isHit ? SPRING_POWER_ELIMINATE : SPRING_POWER_ROUND);
            if (!isHit)
                continue;

            Hit(slot);
            CarpetLane(slot, ref carpets[lane + SideLanes]);
        }
    }

    private void Hit(SlotEntity slot)
    {
        Strike(slot);
        _slotService.LockAfterDeath(slot);
    }

    /// <summary>Two opposite arms, and for each lane of each whether it carries the carpet.</summary>
    private sealed record ArmPair(BlastLine Line, bool[] LowerCarpets, bool[] UpperCarpets);
}
