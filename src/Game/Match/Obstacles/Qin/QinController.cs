namespace Kestal.Match;

/// <summary>A qin, which wakes when the cell above it is free, and when hit clears that cell and sends a note into it.</summary>
public sealed class QinController(Contexts contexts, QinView view) : ItemController(contexts, view)
{
    private readonly QinView _view = view;

    /// <summary>Until its first wake-up the qin waits for a piece above it.</summary>
    public bool IsActiveEver { get; private set; }

    public QinState State => Owner.qin.state;

    /// <summary>The cell above, if there is one.</summary>
    public SlotEntity? Target => Owner.hasTargetRef ? Owner.targetRef.entity : null;

    public override void Bind(Entity entity)
    {
        base.Bind(entity);
        _view.EmitNoteCB = EmitNote;
        _view.BornCB = () => OnStateChange(QinState.Lock);
    }

    public void OnStateChange(QinState state)
    {
        KLog.D("Qin State Change [{0}] => [{1}]", Owner.qin.state, state);
        Owner.ReplaceQin(Owner.qin.tag, state);
    }

    public void OnLock()
    {
        (Owner.isQinActive, Owner.isUnStable) = (false, false);
        OnStateChange(QinState.Lock);
        _view.PlayLock();
    }

    public void OnActive()
    {
        IsActiveEver = true;
        OnStateChange(QinState.Activing);
        _view.PlayActive(() => OnStateChange(QinState.Actived));
    }

    /// <summary>Only an awake qin answers a hit. The board is busy until its note is out.</summary>
    public override void OnHurt()
    {
        if (State != QinState.Actived)
            return;

        OnStateChange(QinState.Targeting);
        (Owner.isQinActive, Owner.isUnStable) = (false, true);
    }

    public void OnTargeting() => _view.PlayTargeting(() => OnStateChange(QinState.TargetWaiting));

    public void OnAttack(Action endCB)
    {
        _view.PlayAttack();
        endCB();
    }

    public void OnPrepareEmit() => OnStateChange(QinState.PrepareEmit);

    public void OnEmit()
    {
        OnStateChange(QinState.Emiting);
        _view.PlayEmit(OnLock);
    }

    /// <summary>The note takes the cell above; the qin lets go of it once the note holds it.</summary>
    private void EmitNote()
    {
        if (Target is not { } cell)
            return;

        var color = _services.configService.GetRandomColorByGlobalWeight();
        if (color == (int)ColorType.None)
            color = (int)ColorType.Red;
        var note = _entityService.CreateMusicNote(cell.Pos, Owner.qin.tag, color);
        note.OnBornAt(cell, () => OnEmitNoteEnd(cell));
        KLog.D("创建了音符 [{0}]", color);
    }

    private void OnEmitNoteEnd(SlotEntity cell)
    {
        cell.isQinTargeted = false;
        _slotService.AddAffect(cell, 0);
    }
}
