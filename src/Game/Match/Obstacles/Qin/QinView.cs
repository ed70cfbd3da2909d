namespace Kestal.Match;

/// <summary>A zither under a silk cover, which slips off when the qin wakes; a pluck sends a note up.</summary>
public sealed class QinView : ItemView
{
    private const string EmitEvent = "tu";

    private bool _isEmitPending;

    /// <summary>Runs at the moment of the pluck.</summary>
    public Action? EmitNoteCB { get; set; }

    /// <summary>Runs when the birth has been shown.</summary>
    public Action? BornCB { get; set; }

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        rigController?.SetEventAware(EmitEvent, OnEmitNoteEvent);
    }

    public override void PlayBorn(bool isBornAni)
    {
        StandInRow();
        rigController?.Play(PieceClips.Born, BornCB);
    }

    public void PlayLock()
    {
        rigController?.Play(StepClips.Idle(1), RigTimes.Loop);
        SoundManager.Instance.PlayEffect("Match/n26_Qin_turnlock");
    }

    public void PlayActive(Action endCB)
    {
        rigController?.Play("state1_2", () =>
        {
            rigController?.Play(StepClips.Idle(2), RigTimes.Loop);
            endCB();
        });
        SoundManager.Instance.PlayEffect("Match/n26_Qin_turnunlock");
    }

    public void PlayTargeting(Action endCB) => rigController?.Play("state2_3", () =>
    {
        rigController?.Play(StepClips.Idle(3), RigTimes.Loop);
        endCB();
    });

    public void PlayAttack()
    {
        if (particleHelper["gennote"] is { } effect)
            SceneObject.RunEffect(effect).Detach();
        SoundManager.Instance.PlayEffect("Match/n26_Qin_getnote");
    }

    /// <summary>A pluck that is cut short still sends its note, so that the cell above is let go.</summary>
    public void PlayEmit(Action endCB)
    {
        _isEmitPending = true;
        rigController?.Play("up", () =>
        {
            OnEmitNoteEvent();
            endCB();
        });
    }

    private void OnEmitNoteEvent()
    {
        if (!_isEmitPending)
            return;

        _isEmitPending = false;
        EmitNoteCB?.Invoke();
    }
}
