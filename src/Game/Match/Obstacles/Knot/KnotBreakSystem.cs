/*
 * Counts down the delay of each marked knot and breaks it at zero. A break marks the knots before
 * and after it with a fresh delay, so it runs both ways along the chain: from knot 3 to 2 and 4,
 * then to 1 and 5. KnotChainService finds these neighbours and forgets each broken knot, so the
 * break does not turn back.
 */
namespace Kestal.Match;

/// <summary>Breaks each marked knot when its time has come, and passes the break on along its chain.</summary>
public sealed class KnotBreakSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<ItemEntity> toBreakKnots = contexts.item.GetGroup(ItemMatcher.KnotBreak);
    private readonly KnotChainService _chains = contexts.Services.knotChainService;

    public void Execute()
    {
        foreach (var knot in toBreakKnots)
        {
            knot.knotBreak.delay -= contexts.DeltaTime;
            if (knot.knotBreak.delay <= 0)
                OnKnotBreak(knot);
        }
    }

    private void OnKnotBreak(ItemEntity knot)
    {
        // The mark goes before the check below, or a knot that returns early would come up again
        // at the next run.
        knot.RemoveKnotBreak();

        // The hammer can mark a knot that is already dying.
        if (knot.HeldSlot is not { hasKnotChainRef: true } slot)
            return;

        var (sign, index) = (knot.knot.sign, knot.knot.index);
        // The first break of a chain locks the cells of all its listed knots, this one included;
        // BreakKnot then unlocks this one.
        _chains.TryTriggerKnotChainBreak(sign);
        BreakKnot(knot, slot);
        TriggerAdjacentKnot(sign, index - 1);
        TriggerAdjacentKnot(sign, index + 1);
    }

    private void BreakKnot(ItemEntity knot, SlotEntity slot)
    {
        slot.isKnotLocked = false;
        slot.RemoveKnotChainRef();
        contexts.Services.itemService.AddDeadMark(knot, DeadType.Normal);
        _chains.OnKnotBreaked(knot);
        KLog.D("销毁 {0}", knot.knot.index);
    }

    private void TriggerAdjacentKnot(int sign, int index)
    {
        // Stops at the chain's end and at broken knots. A knot that is marked already keeps its
        // running delay.
        if (_chains.GetKnotAt(sign, index)?.Owner is not { hasKnotBreak: false } knot)
            return;

        knot.AddKnotBreak(KnotChainService.KnotBreakDuration);
        KLog.D("将要 {0} {1}", index, knot.knot.index);
    }
}
