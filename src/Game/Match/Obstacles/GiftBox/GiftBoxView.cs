namespace Kestal.Match;

/// <summary>A wrapped present over four cells, which sheds its wrapping hit by hit and opens for its bears.</summary>
public sealed class GiftBoxView : BaseView
{
    /// <summary>The events of the opening at which the bears jump out, one for each.</summary>
    public const int Bears = 4;

    private Action<int>? _eventCB;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _eventCB = null;
        for (var index = 0; index < Bears; index++)
        {
            var bornIdx = index;
            rigController?.SetEventAware(KString.Format("up_{0}", index + 1), () => _eventCB?.Invoke(bornIdx));
        }

        var basePos = ((GameEntity)entity).giftBox.pos;
        var depth = (TransformUtil.AXIS_Z_ITEM_ROW_HEIGHER * (_contexts.Slots.Row - basePos.y))
            + (TransformUtil.AXIS_Z_ITEM_COL_HEIGHER * (_contexts.Slots.Col - basePos.x));
        Transform.LocalPosition = (_viewService.GetPos(basePos) + Footprint.ToCenter) with { Z = depth };
    }

    public void PlayBorn(int hp) => rigController?.Play(KString.Format("born{0}", hp));

    /// <summary>Shows the last step of a hit, in front of the boxes beside it while it plays.</summary>
    public void OnHpChanged(int hp)
    {
        var place = Transform.LocalPosition;
        Transform.LocalPosition = place with { Z = place.Z + TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM };
        rigController?.Play(StepClips.DownTo(hp), () => Transform.LocalPosition = place);
        SoundManager.Instance.PlayEffect(hp switch
        {
            1 => "Match/n24_GiftBox_open",
            2 => "Match/n24_GiftBox_bowbreak",
            _ => "Match/n24_GiftBox_heartdes",
        });
        if (hp >= 2 && particleHelper[KString.Format("state{0}_{1}", hp + 1, hp)] is { } debris)
            SceneObject.RunEffect(debris).Detach();
    }

    /// <summary>Opens. The bears come out at the clip's events; the end callback runs when it has ended.</summary>
    public void PlayDead(Action<int> bearCB, Action endCB)
    {
        _eventCB = bearCB;
        SoundManager.Instance.PlayEffect("Match/n24_GiftBox_open");
        rigController?.Play("dead", endCB);
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        _eventCB = null;
    }
}
