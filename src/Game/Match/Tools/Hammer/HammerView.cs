using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>The hammer over its cell, or over the middle of the bookrack or gift box that stands there.</summary>
public sealed class HammerView : BaseView
{
    private const string HitEvent = "hit";

    /// <summary>Above this height the screen has no room for a blow from above, so the hammer strikes from the side.</summary>
    private const float HeadroomLimit = 2.25f;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var cell = contexts.Slots[((GameEntity)entity).hammer.slotPos]!;
        Transform.LocalPosition = cell switch
        {
            { hasBookrackRef: true } => cell.bookrackRef.entity.Get<BookrackController>()!.GetBookRackCenter(),
            { hasGiftBoxRef: true } => _viewService.GetPos(cell.giftBoxRef.entity.giftBox.pos) + Footprint.ToCenter,
            _ => _viewService.GetPos(cell.Pos),
        };
        if (Transform.LocalPosition.Y > HeadroomLimit)
            Transform.Angles = new Vector3(0, 0, -90);
    }

    public void PlayHammerAni(Action onHit, Action onEnd)
    {
        SoundManager.Instance.PlayEffect("Match/t01_Hammer_use");
        rigController!.Play("kick", onEnd);
        rigController.SetEventAware(HitEvent, () =>
        {
            SoundManager.Instance.PlayEffect("Match/t01_Hammer_hit");
            rigController.SetEventAware(HitEvent, null);
            RunOverBoard("m01_Hammer_hit");
            onHit();
        });
        TutorialMgr.Instance.OnMsg(TutoMsgType.HammerUsed);
    }
}
