/*
 * Flies an arrow from the centre of a cell along one direction, with a tail effect running on it.
 * Link reads the data that Show needs, and the callback given to Show runs once the move is over.
 */
namespace Kestal.Match;

/// <summary>The arrow that a striped piece shoots along its line. Its template points left.</summary>
public sealed class EffectBombLineView : EffectView
{
    private const float Depth = -0.1f;

    private EffectBombLine _effectData = null!;
    private EffectState? curShowTail;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _effectData = (EffectBombLine)((GameEntity)entity).effect.data;
    }

    public override void Show(Action? cb)
    {
        var (center, dir, tail) = _effectData;
        Transform.LocalPosition = _viewService.GetPos(center) with { Z = Depth };
        // Taking off 180 allows for the template: left is 180 - 180 = 0, no turn, and up is 90 -
        // 180 = -90.
        Transform.LocalAngles = new Vector3(0, 0, TransformUtil.DirToAngle(dir) - 180);
        curShowTail = SceneObject.RunEffect(MatchEffects.Named(tail == 0 ? "i02_Bomb_2_arrowtail" : "i02_Bomb_2_arrowtail2"));

        var way = TransformUtil.DirToVector(dir).WithZ() * SpeedPropService.BombLineEffectMoveDistance;
        // The tail stops before the callback, through which EffectController releases this view.
        SceneObject.RunMatchAction(
            new QXSequence(new QXMoveBy(SpeedPropService.BombLineEffectMoveDuration, way), new QXCallFunc(curShowTail.Stop + cb)));
    }

    public override void Suicide()
    {
        // Covers a release before the arrow has arrived.
        curShowTail?.Stop();
        curShowTail = null;
        base.Suicide();
    }
}
