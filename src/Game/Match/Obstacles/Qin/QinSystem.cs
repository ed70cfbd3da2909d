namespace Kestal.Match;

/// <summary>Takes each qin through its round, one step a frame as the board allows.</summary>
public sealed class QinSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Services _services = contexts.Services;
    private readonly Group<ItemEntity> _qins = contexts.item.GetGroup(ItemMatcher.Qin);
    private readonly Group<ItemEntity> _notes = contexts.item.GetGroup(ItemMatcher.MusicNote);
    private bool _isTargetKnown;

    private SlotService Cells => _services.slotService;

    public void Execute()
    {
        if (_qins.Count == 0 || _services.shuffleService.IsOnShuffle())
            return;

        if (!_isTargetKnown)
            FindTargets();

        foreach (var qin in _qins)
            Step(qin.Get<QinController>()!);
    }

    private void FindTargets()
    {
        _isTargetKnown = true;
        foreach (var qin in _qins)
        {
            if (contexts.Slots[qin.slotPosition.pos + Int2Dir.Up] is { } above)
                qin.ReplaceTargetRef(above);
        }
    }

    private void Step(QinController qin)
    {
        var target = qin.Target;
        switch (qin.State)
        {
            case QinState.Lock when CanWake(qin, target):
                qin.OnActive();
                break;
            case QinState.Actived:
                qin.Owner.isQinActive = true;
                if (target is not null && !Cells.IsCanBeQinTarget(target))
                    qin.OnLock();
                break;
            case QinState.Targeting when target is { isQinTargeted: false }:
                target.isQinTargeted = true;
                qin.OnTargeting();
                break;
            case QinState.TargetWaiting when target is not null && CanTakeHit(target):
                qin.OnStateChange(QinState.Targeted);
                break;
            case QinState.Targeted when target is not null:
                Attack(qin, target);
                break;
            case QinState.PrepareEmit when target is not null && Cells.IsEmpty(target.Pos):
                qin.OnEmit();
                break;
        }
    }

    /// <summary>One note at a time; and the very first wake-up waits for a piece above.</summary>
    private bool CanWake(QinController qin, SlotEntity? target) =>
        !HasNote(qin.Owner.qin.tag) && target is not null && Cells.IsCanBeQinTarget(target)
        && (qin.IsActiveEver || !Cells.IsEmpty(target.Pos));

    /// <summary>
    /// A cell that has just been hit, or has just been given a special piece, lets the next hit pass for a moment, and a
    /// pluck that passed would leave its note waiting for a cell that never empties.
    /// </summary>
    private bool CanTakeHit(SlotEntity target) =>
        Cells.IsStable(target, isCanBeEmptyStable: true) && !target.hasEliminateInterval;

    private bool HasNote(int tag)
    {
        foreach (var note in _notes)
        {
            if (note.musicNote.qinTag == tag)
                return true;
        }

        return false;
    }

    private void Attack(QinController qin, SlotEntity target)
    {
        if (Cells.IsEmpty(target.Pos))
        {
            KLog.D("直接飞过去");
            qin.OnEmit();
            return;
        }

        qin.OnStateChange(QinState.Attacking);
        qin.OnAttack(() =>
        {
            if (!target.hasEliminate)
                target.AddEliminate(EliminateType.Qin, EliminateAction.None, qin.Owner.CreationIndex);
            qin.OnPrepareEmit();
        });
    }
}
