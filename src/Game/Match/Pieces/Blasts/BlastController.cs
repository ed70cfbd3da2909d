namespace Kestal.Match;

public enum BombState { BroadcastWaiting, Broadcasting, Over }

/// <summary>
/// Base of the blasts that lock their cells at once and then spread over them. A cell is hit by the blast that locked it first,
/// so blasts that overlap do not add up.
/// </summary>
public abstract class BlastController(Contexts contexts) : CastController(contexts)
{
    /// <summary>The push on a cell that is hit, and on one beside it.</summary>
    protected const float SPRING_POWER_ELIMINATE = 6, SPRING_POWER_ROUND = 1;

    /// <summary>The cells that are this blast's to hit, and have not been hit yet.</summary>
    protected readonly HashSet<SlotEntity> _realTargets = [];

    private SlotEntity? checkSlot;

    public BombState state { get; protected set; }

    protected List<SlotEntity> Targets { get; private set; } = [];

    protected bool IsCenterCarpeted { get; private set; }

    /// <summary>The family of colour-ball copies that the blast belongs to. A family hits each cell once.</summary>
    protected int? CopiedId { get; private set; }

    public override void Update(float deltaTime)
    {
        if (state == BombState.Broadcasting)
            Broadcast(deltaTime);
        else if (state == BombState.Over)
            Finish();
    }

    /// <summary>One frame of the spreading.</summary>
    protected abstract void Broadcast(float deltaTime);

    protected virtual void Finish()
    {
        foreach (var slot in Targets)
        {
            if (slot.hasElinimateLock && slot.elinimateLock.ids.Remove(OwnerId) && slot.elinimateLock.ids.Count == 0)
                slot.RemoveElinimateLock();
        }

        Destroy();
    }

    protected void StartBroadcasting() => state = BombState.Broadcasting;

    /// <summary>Locks the area of the special piece or the pair.</summary>
    protected void Lock() => Lock(_slotService.GetAffectSlotsOfSpeedProps(Center, Owner.speedProp.master, PartnerKind));

    protected void Lock(List<SlotEntity> cells)
    {
        Targets = cells;
        IsCenterCarpeted = _slots[Center] is { hasCarpetRef: true };
        foreach (var slot in cells)
        {
            if (!slot.hasElinimateLock)
            {
                slot.AddElinimateLock([]);
                _realTargets.Add(slot);
            }

            slot.elinimateLock.ids.Add(OwnerId);
        }
    }

    protected List<SlotEntity> FindSprings() =>
        _slotService.GetSpringSlosOfSpeedProp(Center, Owner.speedProp.master, PartnerKind);

    /// <summary>Takes the master into use. A special piece that the swap makes in the partner's cell is spared.</summary>
    protected void Use(ItemEntity master)
    {
        master.isPropUsing = true;
        CopiedId = master.hasBombCopied ? master.bombCopied.id : null;
        checkSlot = PartnerKind == BombType.None ? Partner?.HeldSlot : null;
    }

    protected bool IsHitByFamily(SlotEntity slot) => slot.WasHitBy(CopiedId);

    /// <summary>Whether the cell is this blast's to hit.</summary>
    protected bool Owns(SlotEntity slot) =>
        _realTargets.Contains(slot) && !(slot == checkSlot && _slotService.IsMakingSpeedProp(slot));

    /// <summary>Hits a cell of its own, if that can be hit now, and answers whether it did.</summary>
    protected bool Strike(SlotEntity slot, EliminateType type = EliminateType.Prop) =>
        Owns(slot) && _slotService.TryHit(slot, type, OwnerId) && _realTargets.Remove(slot);

    /// <summary>Hits a cell in the name of the whole family.</summary>
    protected void StrikeForFamily(SlotEntity slot)
    {
        if (Strike(slot))
            slot.RecordHitBy(CopiedId);
    }

    /// <summary>A blast that starts on the carpet spreads it.</summary>
    protected void Carpet(SlotEntity slot)
    {
        if (IsCenterCarpeted)
            _slotService.SpreadCarpet(slot);
    }

    /// <summary>A line picks the carpet up where it crosses it, and spreads it from there on.</summary>
    protected void CarpetLane(SlotEntity slot, ref bool carriesCarpet)
    {
        carriesCarpet |= slot.hasCarpetRef;
        if (carriesCarpet)
            _slotService.SpreadCarpet(slot);
    }

    /// <summary>Of the pushes that a cell gets in one frame, the first counts.</summary>
    protected static void Push(SlotEntity? slot, BombType kind, Int2 center, float power)
    {
        if (slot is { hasForce: false })
            slot.AddForce(kind, center, power);
    }

    /// <summary>The cells whose greater distance from the centre, in columns or in rows, is the ring's number.</summary>
    protected IEnumerable<SlotEntity> InRing(List<SlotEntity> cells, int ring) =>
        cells.Where(slot => Math.Max(Math.Abs(slot.Pos.x - Center.x), Math.Abs(slot.Pos.y - Center.y)) == ring);
}
