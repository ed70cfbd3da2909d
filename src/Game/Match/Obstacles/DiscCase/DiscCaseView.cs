namespace Kestal.Match;

/// <summary>A case of up to five layers. Only the last shows whether it holds a disc.</summary>
public sealed class DiscCaseView : LayeredPieceView
{
    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        SoundManager.Instance.PlayEffect(_owner.hasCarry ? "Match/n11_DiscCace_show" : "Match/n11_DiscCace_fade");
        base.PlayOut(releaseCB, AfterDebris(destroyCB));
    }

    protected override string IdleClip(int hp) => base.IdleClip(hp) + Contents(hp);

    protected override string StepClip(int hp) => base.StepClip(hp) + Contents(hp);

    protected override void PlayHitSound() => SoundManager.Instance.PlayEffect("Match/n11_DiscCace_des");

    private string Contents(int hp) => hp > 1 ? "" : _owner.hasCarry ? "_1" : "_0";
}
