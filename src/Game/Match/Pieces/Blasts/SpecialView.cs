namespace Kestal.Match;

/// <summary>Base of the special pieces' views, which idle whenever they have nothing else to show.</summary>
public abstract class SpecialView : ItemView
{
    private const string BallAppear = "ball_appear";

    /// <summary>Without a direction, the hint is to set the piece off where it stands.</summary>
    public override void PlayTipMove(Dir dir, Action? cb)
    {
        rigController?.StopAll();
        if (dir == Dir.None)
            OnTipScale(cb);
        else
            base.PlayTipMove(dir, cb);
    }

    public override void OnTipRemove()
    {
        base.OnTipRemove();
        LoopUnlessFired(PieceClips.Idle);
    }

    /// <summary>The piece is a colour ball's copy, and trembles until it is set off.</summary>
    public override void PlayOnDyeing()
    {
        base.PlayOnDyeing();
        rigController?.Play(BallAppear, () => LoopUnlessFired(PieceClips.BallSelect));
    }

    private void LoopUnlessFired(string clip)
    {
        if (!_owner.isPropUsing)
            rigController?.Play(clip, RigTimes.Loop);
    }
}
