namespace Kestal.Match;

/// <summary>A parcel of up to four layers that stands in its cell until it is broken open.</summary>
public sealed class BoxView : LayeredPieceView
{
    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        PlayHitSound();
        base.PlayOut(releaseCB, AfterDebris(destroyCB));
    }

    protected override int DebrisIndex(int hp) => hp;

    protected override void PlayHitSound() => SoundManager.Instance.PlayEffect("Match/n05_Box_des");
}
