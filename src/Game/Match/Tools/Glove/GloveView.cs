/*
 * Shows the glove over the cell its swap starts from and plays its stages, each reporting its end
 * through a callback, so that GloveController can run the grab, the swap and the removal in turn.
 */
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>The glove over the piece that it moves.</summary>
public sealed class GloveView : BaseView
{
    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        Transform.LocalPosition = _viewService.GetPos(((GameEntity)entity).glove.from);
    }

    public void PlayAni(Action onEnd)
    {
        SoundManager.Instance.PlayEffect("Match/t02_Glove_use");
        rigController!.Play("zhua", onEnd);
        TutorialMgr.Instance.OnMsg(TutoMsgType.GloveUsed);
    }

    /// <summary>
    /// The sequence runs onEnd only after the move, which lasts ITEM_SWAP_DURATION.
    /// </summary>
    public void PlayMove(Int2 to, Action onEnd) => SceneObject.RunAction(
        new QXSequence(new QXMoveTo(ItemView.ITEM_SWAP_DURATION, _viewService.GetPos(to)), new QXCallFunc(onEnd)));

    public void PlayHide(Action onEnd) => rigController!.Play("dead", onEnd);
}
