/*
 * Adds a looping spin and its effect to a special piece in use, and frees the cell on its own
 * timer when the ball dies.
 */
namespace Kestal.Match;

/// <summary>The colour ball, which spins above the other pieces while it draws its lines.</summary>
public sealed class ColorBallView : SpecialView
{
    private const string Spin = "zhuan";

    private EffectState? _circleState;

    public override void PlayOnPropUsing(Action? cb)
    {
        base.PlayOnPropUsing(null);
        SetAxisZ(TransformUtil.AXIS_Z_COLOR_BALL_TRIGGER);
        _circleState = SceneObject.RunEffect(particleHelper["i02_Bomb_5_use_colorball"]);
        rigController?.Play(Spin, RigTimes.Loop);
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        _circleState?.Stop();
        SceneObject.RunEffect(particleHelper["dead"]).Detach();
        MatchUtil.Delay(ItemService.SlotLockSecsOnItemDead, () => releaseCB?.Invoke());
        // The base gets no release callback, because the delay above already frees the cell.
        base.PlayOut(null, destroyCB);
    }

    protected override void OnPoolClean()
    {
        // ItemController.OnImmediateDead removes a ball without PlayOut, so the effect is stopped
        // here too.
        _circleState?.Stop();
        base.OnPoolClean();
    }
}
