namespace Kestal.Match;

/// <summary>A note whose head has the shape of its colour. It bobs as it climbs and bursts into sparks.</summary>
public sealed class MusicNoteView : JellyView
{
    private const string ClimbEvent = "star";

    private static readonly Color[] _deadColors = Array.ConvertAll<uint, Color>(
        [0xFFFFFF, 0xFF333C, 0x32DA00, 0xFFF917, 0x25FDFD, 0xFD59EB, 0x1748FF], ColorUtil.HexToColor);

    private Action? mStarEventCB;

    protected override Color Tint => _deadColors[_subType];

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        rigController?.SetEventAware(ClimbEvent, OnJumpUpEvent);
    }

    /// <summary>Comes up out of the qin below into the cell where the entity stands.</summary>
    public void PlayBornAt(Action endCB)
    {
        Transform.LocalPosition = _owner.position.pos;
        rigController?.Play(PieceClips.Born, endCB);
        SoundManager.Instance.PlayEffect("Match/n27_MusicNote_born");
    }

    public void PlayIdle() => rigController?.Play(PieceClips.Idle, RigTimes.Loop);

    /// <summary>The move itself waits for the beat of the clip, or for its end if the clip is cut short.</summary>
    public void PlayJumpUp(Action moveCB)
    {
        mStarEventCB = moveCB;
        rigController?.Play("exchange", OnJumpUpEvent);
        SoundManager.Instance.PlayEffect("Match/n27_MusicNote_up");
    }

    public void PlayClimbEffect() => RunTinted("jumpup").Detach();

    public void PlayJumpAway(Action endCB)
    {
        PlayDestroyParticle();
        rigController?.Play(PieceClips.Dead, endCB);
    }

    public void PlayDestroyParticle()
    {
        RunTinted("dead").Detach();
        SoundManager.Instance.PlayEffect("Match/n27_MusicNote_des");
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        SoundManager.Instance.PlayEffect("Match/n27_MusicNote_des");
        base.PlayOut(releaseCB, destroyCB);
    }

    protected override EffectState ShowDyedDeath()
    {
        rigController?.Play(PieceClips.Dead);
        SoundManager.Instance.PlayEffect("Match/n27_MusicNote_des");
        return RunTinted("dead");
    }

    protected override void OnPoolReuse()
    {
        base.OnPoolReuse();
        mStarEventCB = null;
        innerView?.Transform.LocalPosition = Vector3.Zero;
    }

    private void OnJumpUpEvent()
    {
        var callback = mStarEventCB;
        mStarEventCB = null;
        callback?.Invoke();
    }
}
