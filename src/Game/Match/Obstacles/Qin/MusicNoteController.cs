namespace Kestal.Match;

/// <summary>A note from a qin: a coloured piece that climbs one row for each move and is a goal.</summary>
public sealed class MusicNoteController(Contexts contexts, MusicNoteView view) : ItemController(contexts, view)
{
    private readonly MusicNoteView _view = view;

    public MusicNoteState State => Owner.musicNote.state;

    /// <summary>The cell that the note is about to climb into.</summary>
    public SlotEntity? Target => Owner.hasTargetRef ? Owner.targetRef.entity : null;

    public void OnStateChange(MusicNoteState state)
    {
        KLog.D("MusicNote State Change [{0}] => [{1}]", Owner.musicNote.state, state);
        Owner.ReplaceMusicNote(Owner.musicNote.qinTag, state);
    }

    /// <summary>Rises out of the qin into the cell, which it holds once it has arrived.</summary>
    public void OnBornAt(SlotEntity cell, Action endCB)
    {
        (Owner.isBorning, Owner.isUnStable) = (true, true);
        OnStateChange(MusicNoteState.Borning);
        _view.PlayBornAt(() =>
        {
            (Owner.isBorning, Owner.isUnStable) = (false, false);
            Owner.ReplaceSlotPosition(cell.Pos);
            _slotService.HoldSlot(Owner, cell);
            endCB();
            OnUnKnown();
        });
    }

    public void OnUnKnown()
    {
        OnStateChange(MusicNoteState.UnKnown);
        _view.PlayIdle();
    }

    public void OnIdle()
    {
        OnStateChange(MusicNoteState.Idle);
        _view.PlayIdle();
    }

    /// <summary>Trades places with the piece above: both leave their cells, and each moves at the clip's beat.</summary>
    /// <remarks>The board is busy until both have arrived.</remarks>
    public void OnJumpUp()
    {
        var (own, target) = (Owner.HeldSlot!, Target!);
        var above = target.Piece!;
        OnStateChange(MusicNoteState.Swaping);
        Owner.isUnStable = true;
        _slotService.ReleaseSlot(above);
        _slotService.ReleaseSlot(Owner);
        (own.isSwapping, target.isSwapping) = (true, true);
        _view.PlayJumpUp(() =>
        {
            above.Controller.OnSimpleMoveTo(own, ItemView.ITEM_SWAP_DURATION, isMaster: false, () => Arrive(above, own));
            OnSimpleMoveTo(target, ItemView.ITEM_SWAP_DURATION, isMaster: true, () =>
            {
                Arrive(Owner, target);
                _view.PlayClimbEffect();
            });
        });
    }

    public void OnBothSwaped()
    {
        Owner.isUnStable = false;
        ReleaseTarget();
        OnUnKnown();
        _slotService.AddAffect(Owner.HeldSlot, 0);
    }

    public void ReleaseTarget()
    {
        if (Target is not { } target)
            return;

        target.isMusicNoteTargeted = false;
        Owner.RemoveTargetRef();
        _slotService.AddAffect(target, 0);
    }

    /// <summary>At the top of its column the note leaves the board uncounted.</summary>
    public void OnJumpAway()
    {
        OnStateChange(MusicNoteState.None);
        Owner.isDying = true;
        _view.PlayJumpAway(Destroy);
    }

    public override void Destroy()
    {
        if (!Owner.IsEnabled)
            return;

        ReleaseTarget();
        base.Destroy();
    }

    public override void OnCollect(Vector3 pos)
    {
        base.OnCollect(pos);
        _view.PlayDestroyParticle();
    }

    private void Arrive(ItemEntity piece, SlotEntity cell)
    {
        cell.isSwapping = false;
        _slotService.HoldSlot(piece, cell);
        _slotService.AddAffect(cell, 0);
    }
}
