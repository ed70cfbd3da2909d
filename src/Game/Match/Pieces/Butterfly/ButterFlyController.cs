/*
 * Carries a butterfly from its release to its hit. Fly has to come first, as it supplies the
 * flight that each Update advances and the view follows. The target is chosen in the first update
 * that finds the flight in its Flying state, and is kept from then on. On arrival a plain
 * butterfly hits the cell after a delay, while one that carries a special piece starts that
 * piece's blast there at once; either way the entity then destroys itself.
 */
namespace Kestal.Match;

/// <summary>A butterfly, which picks a cell, flies there, and hits it or drops the special piece that it carries.</summary>
public sealed class ButterFlyController(Contexts contexts, ButterFlyView view) : ViewController(contexts, view)
{
    private const float HitDelay = 0.4f;

    private ButterflyFlight _flight = null!;
    private List<SlotEntity> _exceptTargets = [];
    private SlotEntity? _targetSlot;
    private int? _copiedId;

    public void Fly(ButterflyFlight flight, List<SlotEntity> exceptTargets, int? copiedId = null)
    {
        (_flight, _exceptTargets, _copiedId) = (flight, exceptTargets, copiedId);
        view.Follow(flight);
        view.PlayFlying();
    }

    public override void Update(float deltaTime)
    {
        // A plain butterfly lives on for 0.4 seconds after landing, and this keeps the updates in
        // that time from landing it again.
        if (_flight.State == ButterFlyState.Hit)
            return;

        if (_flight.State == ButterFlyState.Flying && _targetSlot is null && !TryChooseTarget())
        {
            KLog.E("没有找到任何飞机的目标");
            Destroy();
            return;
        }

        _flight.Advance(deltaTime);
        view.Follow(_flight);
        if (_flight.State == ButterFlyState.Hit)
            Land(_targetSlot!);
    }

    private bool TryChooseTarget()
    {
        _targetSlot = _targetService.PickOneSlotHaveTarget(Owner.slotPosition.pos, Owner.butterFly.hasCarpet, _exceptTargets);
        if (_targetSlot is null)
            return false;

        // The mark stays on the cell through the flight and the delay after it, until LetGo clears
        // it.
        _targetSlot.isButterFlyTargeted = true;
        _targetSlot.Get<SlotController>()?.OnTargetedBySquare();
        _flight.Target = _targetSlot.position.pos.XY();
        return true;
    }

    private void Land(SlotEntity target)
    {
        target.Get<SlotController>()?.OnUnTargetedBySquare();
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_1_dart_hit");
        if (Owner.butterFly.with == BombType.None)
        {
            MatchEffects.RunAt("i02_Bomb_1_dart_hitted", view.Transform.Position, EffectConstant.PARTICLE_KEEP_SECS_DART_TARGET);
            view.PlayDead();
            MatchUtil.Delay(HitDelay, () => Hit(target));
            return;
        }

        LetGo(target);
        // The carpet has to be laid before the cast: a dropped bomb checks its centre for carpet
        // as soon as it is triggered, and spreads it only if it finds some.
        Carpet(target);
        _speedPropService.CastSpeedProp(target.Pos, Owner.butterFly.with);
        Destroy();
    }

    private void Hit(SlotEntity target)
    {
        LetGo(target);
        // A cell that another copy of the family has hit gets neither hit nor carpet. Otherwise
        // the carpet is laid even if the hit is refused, but only a hit that succeeds is recorded.
        if (!target.WasHitBy(_copiedId))
        {
            var type = _slotService.IsMakingSpeedProp(target) ? EliminateType.Prop : EliminateType.Self;
            if (_slotService.TryHit(target, type, Owner.id.value))
                target.RecordHitBy(_copiedId);
            Carpet(target);
        }

        Destroy();
    }

    private static void LetGo(SlotEntity target) => target.isLockStepFall = target.isButterFlyTargeted = false;

    private void Carpet(SlotEntity target)
    {
        if (Owner.butterFly.hasCarpet)
            _slotService.SpreadCarpet(target);
    }
}
