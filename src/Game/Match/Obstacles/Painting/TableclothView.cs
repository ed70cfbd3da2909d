/*
 * Places a cloth by its hit points and cell, and plays the clip for each loss. Link needs the
 * owner's hit points, slot position and position to be set already.
 */
namespace Kestal.Match;

/// <summary>Shows one layer of cloth for each hit point.</summary>
public sealed class TableclothView : BaseView
{
    /// <summary>For each layer, row and column: thicker cloths and lower cells lie in front.</summary>
    private static readonly Vector3 DepthSteps = new(-0.001f, -0.0001f, -0.00001f);

    private GameEntity _owner = null!;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _owner = (GameEntity)entity;
        ChangePosition();
        rigController?.Init();
        rigController?.Play(StepClips.Idle(_owner.hp.val));
    }

    public void OnHpChanged()
    {
        // The hit points are already lowered here: a fall from 2 to 1 plays state2t1. At 0 only
        // this effect runs, and OnDead plays the tear.
        var hp = _owner.hp.val;
        RunOverBoard(KString.Format("i14_Tablecloth_state{0}t{1}", hp + 1, hp));
        if (hp < 1)
            return;

        ChangePosition();
        Tear(StepClips.DownTo(hp), endCB: null);
    }

    public void OnDead(Action endCB) => Tear(PieceClips.Dead, endCB);

    private void Tear(string clip, Action? endCB)
    {
        SoundManager.Instance.PlayEffect("Match/n14_Tablecloth_des");
        rigController?.Play(clip, endCB);
    }

    private void ChangePosition()
    {
        var cell = _owner.slotPosition.pos;
        // With 2 hit points, 9 rows and cell (3, 4), the depth is -0.002 - 0.0005 - 0.00003 =
        // -0.00253.
        var depth = Vector3.Dot(DepthSteps, new Vector3(_owner.hp.val, _contexts.Slots.Row - cell.y, cell.x));
        Transform.LocalPosition = _owner.position.pos with { Z = depth };
    }
}
