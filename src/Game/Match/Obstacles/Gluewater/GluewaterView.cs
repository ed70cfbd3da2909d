/*
 * Shows the glue as two rigs under the piece's own transform, so that it moves with the piece
 * without being updated. Link places it and plays the idle clip for its hit points, and the
 * controller then calls for each loss, for a new parent and for the end.
 */
namespace Kestal.Match;

/// <summary>A blob around a piece: one rig in front of it and one behind, which play the same clips.</summary>
public sealed class GluewaterView : BaseView
{
    public RigController botRigCtrl = null!;

    private GameEntity _owner = null!;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _owner = (GameEntity)entity;
        rigController?.Init();
        botRigCtrl.Init();
        OnParentChanged(_owner.gluewater.attachTo.Controller.View);
        Play(StepClips.Idle(_owner.hp.val));
    }

    public void OnParentChanged(ItemView piece)
    {
        // Hangs on the piece's inner view if there is one, else on the piece itself, and is
        // centred there by the zero position.
        Transform.SetParent(piece.innerView?.Transform ?? piece.Transform, keepWorldPlacement: false);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Stays where it is, wherever the piece goes.</summary>
    public void Detach() => Transform.SetParent(null, keepWorldPlacement: true);

    public void OnHpChanged()
    {
        // The controller has lowered the hit points already: a hit from 3 to 2 plays DownTo(2).
        Play(StepClips.DownTo(_owner.hp.val));
        Splash();
    }

    public void OnDead(Action endCB)
    {
        Play(PieceClips.Dead, endCB);
        Splash();
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        botRigCtrl.SetupEmpty();
        // A scale left from this use would otherwise show on the next glue that takes the view
        // from the pool.
        Transform.LocalScale = Vector3.One;
    }

    private void Play(string clip, Action? endCB = null)
    {
        // One rig alone gets endCB, since both play the same clip and would otherwise run it
        // twice.
        rigController?.Play(clip, endCB);
        botRigCtrl.Play(clip);
    }

    private void Splash()
    {
        RunOverBoard("i21_Gluewater_break");
        SoundManager.Instance.PlayEffect("Match/n21_Gluewater_break");
    }
}
