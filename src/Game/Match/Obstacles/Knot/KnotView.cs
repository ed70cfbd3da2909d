namespace Kestal.Match;

/// <summary>A knot of cord that loses loops as it is hit, and drops off the screen when it breaks.</summary>
public sealed class KnotView : ItemView
{
    private const float FallBaseSeconds = 2.72f;
    private const float FallSecondsPerUnit = 0.025f;
    private const float FallDepth = -0.3f;
    private const int FallDepthSteps = 10;
    private const float FallInsetFromRight = 2;
    private const float FallToY = -40;

    public override void PlayBorn(bool isBornAni)
    {
        Transform.LocalPosition = _owner.position.pos;
        rigController?.Play(StepClips.Idle(_owner.hp.val));
    }

    public override void OnHpChanged()
    {
        if (_owner.hp.val < 1)
            return;

        rigController?.Play(StepClips.DownTo(_owner.hp.val));
        if (_owner.hp.val == ConfigUtil.GetMaxHp(ItemType.Knot) - 1)
            RunOverBoard("i18_Knot_state4t3");
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        rigController?.StopAll();
        SetAxisZ(TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM);
        RunOverBoard("i18_Knot_dead");
        rigController?.Play(KString.Format("dead{0}", Math.Max(1, _owner.hp.val)), releaseCB + destroyCB);
    }

    /// <summary>Each knot falls at a depth of its own, so that those of one chain do not flicker through each other.</summary>
    public void MoveOut(Action endCB)
    {
        var apart = RandomManager.CreateApart().Next(0, FallDepthSteps) * TransformUtil.AXIS_Z_HEIGHER_OFFSET;
        SetAxisZ(Transform.LocalPosition.Z + FallDepth + apart);

        var target = new Vector2((CameraManager.Instance.Size.X / 2) - FallInsetFromRight, FallToY);
        var way = target - Transform.Position.XY();
        Run(new QXCurveTo(FallBaseSeconds + (FallSecondsPerUnit * (way.X + way.Y)), new QXCurveInfo(way.WithZ()), "knot"), endCB);
    }
}
