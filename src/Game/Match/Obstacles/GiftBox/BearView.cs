namespace Kestal.Match;

/// <summary>A teddy bear in a bubble. The first hit bursts the bubble; the second takes the bear to the goal bar.</summary>
public sealed class BearView : ItemView
{
    /// <summary>Where each of the four bears first stands, from the middle of its gift box.</summary>
    public static readonly Vector2[] BORN_OFFSET =
    [
        new(-0.40625f, -0.03125f),
        new(0.40625f, -0.03125f),
        new(-0.4140625f, 0.765625f),
        new(0.3984375f, 0.765625f),
    ];

    /// <summary>A bear from a gift box stands where it jumped out; one that the layout places stands in its cell.</summary>
    public override void PlayBorn(bool isBornAni)
    {
        rigController?.Play(StepClips.Idle(_owner.hp.val));
        if (!_owner.hasBear)
        {
            StandInRow();
            return;
        }

        var bornIdx = _owner.bear.bornIdx;
        var place = _owner.position.pos + Footprint.ToCenter + BORN_OFFSET[bornIdx].WithZ();
        var depth = TransformUtil.AXIS_Z_HEIGHER_OFFSET + ((GiftBoxView.Bears - bornIdx) * TransformUtil.AXIS_Z_ITEM_ROW_HEIGHER);
        Transform.LocalPosition = place with { Z = depth };
    }

    public override void OnHpChanged()
    {
        if (particleHelper["break"] is { } burst)
            SceneObject.RunEffect(burst).Detach();
        if (_owner.hp.val < 1)
            return;

        if (_owner.hp.val == 1)
            rigController?.Play("state_2_1");
        SoundManager.Instance.PlayEffect("Match/n25_Bear_break");
    }

    /// <summary>Along the flowers' arc, with a trail; it lands with its birth clip.</summary>
    public void PlayFlyTo(Vector3 pos, Action cb)
    {
        SoundManager.Instance.PlayEffect("Match/n25_Bear_show");
        FlowerFlight.Arc(this, pos, "i25_Bear_egg_tail", () =>
        {
            rigController?.Play(PieceClips.Born);
            cb();
        });
    }
}
