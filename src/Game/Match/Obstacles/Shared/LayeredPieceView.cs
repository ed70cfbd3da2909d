namespace Kestal.Match;

/// <summary>Base of the pieces that shed a layer for each hit point they lose.</summary>
public abstract class LayeredPieceView : ItemView
{
    private const float DebrisSeconds = 1;

    /// <summary>A track of its own, so that the look outlasts hints, swaps and the exit.</summary>
    protected const RigTrack LookTrack = RigTrack.One;

    private int oldHp;

    public override void PlayBorn(bool isBornAni)
    {
        StandInRow();
        oldHp = _owner.hp.val;
        rigController?.Play(IdleClip(oldHp), track: LookTrack);
    }

    /// <summary>The loss of the last layer is left to the exit.</summary>
    public override void OnHpChanged()
    {
        if (_owner.hp.val < 1)
            return;

        oldHp = _owner.hp.val;
        rigController?.Play(StepClip(oldHp), track: LookTrack);
        Shed(oldHp);
        PlayHitSound();
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        for (var hp = oldHp - 1; hp >= 0; hp--)
            Shed(hp);
        base.PlayOut(releaseCB, destroyCB);
    }

    /// <summary>The same callback, held back until the debris has fallen.</summary>
    protected static Action AfterDebris(Action? callback) => () => MatchUtil.Delay(DebrisSeconds, () => callback?.Invoke());

    protected virtual string IdleClip(int hp) => StepClips.Idle(hp);

    protected virtual string StepClip(int hp) => StepClips.DownTo(hp);

    /// <summary>The number in the key of the effect that leaves this many hit points. The template need not have it.</summary>
    protected virtual int DebrisIndex(int hp) => hp - 1;

    protected abstract void PlayHitSound();

    private void Shed(int hp)
    {
        if (particleHelper[KString.Format("state_{0}", DebrisIndex(hp))] is { } debris)
            SceneObject.RunEffect(debris).Detach();
    }
}
