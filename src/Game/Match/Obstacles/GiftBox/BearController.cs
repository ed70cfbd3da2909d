namespace Kestal.Match;

/// <summary>A bear from a gift box: it flies to a cell of its own, and there takes two hits to be collected.</summary>
public sealed class BearController(Contexts contexts, BearView view) : ItemController(contexts, view)
{
    /// <summary>How much nearer the viewer a flying bear is, so that it passes over everything.</summary>
    private const float FlyingLift = -3;

    private readonly BearView mBearView = view;

    /// <summary>Flies to the cell and settles there; the cell is the caller's to take.</summary>
    public void OnFlyToTarget(SlotEntity slot, Action endCB)
    {
        var depth = mBearView.Transform.LocalPosition.Z;
        mBearView.SetAxisZ(depth + FlyingLift);
        mBearView.PlayFlyTo(slot.position.pos, () =>
        {
            mBearView.SetAxisZ(depth);
            endCB();
        });
    }

    public override void OnCollect(Vector3 pos)
    {
        SoundManager.Instance.PlayEffect("Match/n25_Bear_des");
        ZentiMatch.Instance.Fire(new CollectEvent(ItemType.Bear, Owner.item.subType, pos));
        _collectService.Collect(ItemType.Bear, 1, 1);
    }
}
