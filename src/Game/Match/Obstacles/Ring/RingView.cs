namespace Kestal.Match;

/// <summary>A ring, which no hit harms and which leaves through an exit.</summary>
public sealed class RingView : ItemView
{
    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        rigController?.Play(PieceClips.Born);
    }

    /// <summary>A ring that an exit took as it landed does not bounce.</summary>
    public override void PlayOnDropEnd(float speed)
    {
        if (_owner.hasSlotRef)
        {
            base.PlayOnDropEnd(speed);
            return;
        }

        SoundManager.Instance.PlayEffect("Match/all_fall");
        isDropedSide &= !IS_DROP_END_ANI_OPEN;
    }
}
