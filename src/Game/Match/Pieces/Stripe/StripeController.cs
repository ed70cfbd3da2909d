/*
 * Sends one line of hits from the stripe's cell towards both edges. Trigger locks, sets up the
 * line and spends the piece; after a delay the arrows fly and broadcasting starts. Broadcast then
 * moves the tips and lets Reach push, carpet and strike, until both tips are off the grid.
 */
namespace Kestal.Match;

/// <summary>The blast of a stripe, which runs along its row or column in both directions, also across holes.</summary>
public sealed class StripeController(Contexts contexts) : BlastController(contexts)
{
    private const float KeepSlotSecAfterEliminate = 0.667f;

    private BlastLine _line = null!;
    /// <summary>
    /// Each arm has its own flag, because CarpetLane takes it by reference and may change it along
    /// the way.
    /// </summary>
    private bool _isLeftCarpetShow;
    private bool _isRightCarpetShow;

    private BombType Kind => Owner.speedProp.master;

    public override void Trigger()
    {
        Lock();
        _line = new BlastLine(Center, Kind == BombType.Horizontal, startsAtOnce: true);
        _isLeftCarpetShow = _isRightCarpetShow = IsCenterCarpeted;
        MatchUtil.Delay(SpeedPropService.BombLineEffectDelay, () =>
        {
            _line.ShootArrows(_entityService);
            StartBroadcasting();
        });

        if (Master is { } master)
            Spend(master);
        else
            ShowAtCenter("i02_Bomb_2_use_arrow", EffectConstant.PARTICLE_KEEP_SECS_USE_ARROW);
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_2_arrow_oneblast");
    }

    protected override void Broadcast(float deltaTime)
    {
        if (!_line.Advance(deltaTime))
            return;

        Reach(_line.Lower, ref _isLeftCarpetShow);
        // At range 0 both tips are the centre itself, which would otherwise be handled twice.
        if (_line.Upper != _line.Lower)
            Reach(_line.Upper, ref _isRightCarpetShow);
        if (_line.HasLeft(_slots))
            state = BombState.Over;
    }

    private void Spend(ItemEntity master)
    {
        Use(master);
        _itemService.AddDeadMark(master, DeadType.Normal);
        // A timer already on the cell is kept, not restarted.
        if (master.HeldSlot is { hasDropLockedTimer: false } cell)
            cell.AddDropLockedTimer(KeepSlotSecAfterEliminate);
    }

    private void Reach(Int2 tip, ref bool carriesCarpet)
    {
        // The pushes come before the test below, so a cell the family has already hit is still
        // shaken, as are the neighbours of a hole.
        Push(_slots[tip], Kind, Center, SPRING_POWER_ELIMINATE);
        Push(_slots[tip + _line.Along.Across], Kind, Center, SPRING_POWER_ROUND);
        Push(_slots[tip - _line.Along.Across], Kind, Center, SPRING_POWER_ROUND);
        if (_slots[tip] is not { } slot || IsHitByFamily(slot))
            return;

        CarpetLane(slot, ref carriesCarpet);
        if (Owns(slot))
            _slotService.LockAfterDeath(slot);
        StrikeForFamily(slot);
    }
}
