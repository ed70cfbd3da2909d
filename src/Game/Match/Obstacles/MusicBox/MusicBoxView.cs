namespace Kestal.Match;

/// <summary>A music box, locked and tied at first; opened, its dancer turns to the tune until it is collected.</summary>
public sealed class MusicBoxView : LayeredPieceView
{
    public override void PlayBorn(bool isBornAni)
    {
        base.PlayBorn(isBornAni);
        if (_owner.hp.val == 1)
            Dance();
    }

    public override void OnHpChanged()
    {
        base.OnHpChanged();
        if (_owner.hp.val == 1)
            rigController?.Play(StepClip(1), Dance, LookTrack);
    }

    /// <summary>The ribbon that comes off at the second hit point flies off as scraps.</summary>
    protected override int DebrisIndex(int hp) => hp;

    protected override void PlayHitSound() => SoundManager.Instance.PlayEffect("Match/n17_MusicBox_open");

    private void Dance() => rigController?.Play(IdleClip(1), RigTimes.Loop, LookTrack);
}
