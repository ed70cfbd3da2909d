namespace Kestal.Match;

/// <summary>A coin that shows how many moves it gives.</summary>
public sealed class StepCoinView : ItemView
{
    /// <summary>There is a picture for each number of moves up to this.</summary>
    public const int MaxMoves = 9;

    public override void InitSkin() => rigController?.SetSkin(KString.Format("{0}", _subType));

    public override void PlayBorn(bool isBornAni)
    {
        Transform.LocalPosition = _owner.position.pos;
        rigController?.Play(PieceClips.Idle);
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        SetAxisZ(TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM);
        SoundManager.Instance.PlayEffect("Match/n15_StepCoin_show");
        base.PlayOut(releaseCB, destroyCB);
    }
}
