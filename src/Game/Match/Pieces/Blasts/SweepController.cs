namespace Kestal.Match;

/// <summary>Base of the blasts that hit every cell of the board once, in a ring that grows from their centre.</summary>
public abstract class SweepController(Contexts contexts) : BlastController(contexts)
{
    private const float BROADCAST_SPEED = 0.1f;
    private const float SweepPush = 8;

    private readonly BlastClock _rings = new(BROADCAST_SPEED);
    private readonly List<SlotEntity> _held = [];

    protected virtual EliminateType HitType => EliminateType.Prop;

    protected abstract bool ShakesPieces { get; }

    protected override void Broadcast(float deltaTime)
    {
        if (!_rings.Advance(deltaTime))
            return;

        foreach (var slot in InRing(Targets, _rings.Range))
        {
            Carpet(slot);
            Strike(slot, HitType);
            if (ShakesPieces)
                Push(slot, Owner.speedProp.master, Center, SweepPush);
        }

        if (_rings.Range > Math.Max(_slots.Col, _slots.Row))
            state = BombState.Over;
    }

    protected override void Finish()
    {
        _held.ForEach(slot => slot.isLockStepFall = false);
        base.Finish();
    }

    /// <summary>Takes a ball into use, and keeps its cell still to the end.</summary>
    protected void Hold(ItemEntity ball)
    {
        ball.isPropUsing = true;
        if (ball.HeldSlot is not { } slot)
            return;

        slot.isLockStepFall = true;
        _held.Add(slot);
    }
}
