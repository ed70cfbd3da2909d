/*
 * Drives the look of a power ball from its idle glow to its end. A ball used alone charges up in
 * PlayOnPropUsing, whose callback lets the blast begin; a ball swapped with a colour ball or
 * another power ball gets its show during the swap instead. The glow effect and the charging flag
 * are shared by these paths, and OnPoolClean releases both if a show is cut short.
 */
namespace Kestal.Match;

/// <summary>The power ball, a little sun that shakes and charges up under a darkened board before it goes off.</summary>
public sealed class PowerBallView : SpecialView
{
    private const float ChargedScale = 1.3f;
    private const float SwellSeconds = 0.168f;
    private const float JoltSeconds = 0.067f;
    private const float ChargeSeconds = 1.12f;
    private const float CollapseSeconds = 0.3f;
    private const float PairDimSeconds = 1.8f;
    private const string Fizzle = "dead2";
    private const string ShrunkEvent = "suo";

    private static readonly Vector3[] Jolts =
    [
        new(0.039f, 0.055f, 0), new(-0.016f, -0.016f, 0), new(-0.039f, 0.055f, 0),
        new(0.023f, 0.07f, 0), new(-0.031f, 0.023f, 0), Vector3.Zero,
    ];

    private EffectState? powerState;
    private bool _isCharging;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        powerState = SceneObject.RunEffect(MatchEffects.Named("i02_Bomb_6_idel").DestroyWithOwner());
        ScaleGlow(1);
    }

    public override void PlayOnPropUsing(Action? cb)
    {
        // The base gets null because cb must wait for the end of the sequence below, after 1.12 +
        // 0.3 = 1.42 seconds. Input stays blocked until just before cb runs.
        base.PlayOnPropUsing(null);
        SetAxisZ(TransformUtil.AXIS_Z_COLOR_BALL_TRIGGER);
        _viewService.MatchView.slotMask.Dim();
        SetCharging(true);
        Tremble();
        MatchEffects.RunAt("i06_Bomb_2_use_energy", Transform.Position, EffectConstant.PARTICLE_KEEP_SECS_USE_2COLORBALL);
        Run(new QXSequence(new QXDelayTime(ChargeSeconds), new QXCallFunc(StopGlow), new QXScaleTo(CollapseSeconds, 0)), () =>
        {
            SetCharging(false);
            cb?.Invoke();
        });
    }

    public override void PlaySwapTo(InputEntity group, SlotEntity slot, Action<bool>? cb)
    {
        base.PlaySwapTo(group, slot, cb);
        var swap = group.playerSwap;
        // A forced swap counts as having no partner, so it ends at the return below without a
        // show.
        var partner = swap.isForce ? BombType.None : _itemService.BombOf(slot.Piece);
        if (partner is not (BombType.Color or BombType.Power))
            return;

        StopGlow();
        // When two power balls swap, both views come through here, and the test on the second slot
        // lets only one of them start the show. With a colour ball no such test is needed.
        if (partner == BombType.Color || slot == swap.second)
            Herald(swap.second.position.pos, partner == BombType.Power ? "wonderful" : "great");
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        // The short fizzle is only for a ball whose sweep is superfluous; it then runs both
        // callbacks together when the animation is done. A view without an owner or item takes the
        // usual way out.
        if (_owner is not { hasItem: true } || !PowerBallController.IsSuperfluous(_contexts, _owner.slotPosition.pos))
        {
            base.PlayOut(releaseCB, destroyCB);
            return;
        }

        SoundManager.Instance.PlayEffect("Match/n02_Bomb_5_color_blast");
        rigController?.SetEventAware(ShrunkEvent, StopGlow);
        rigController?.Play(Fizzle, releaseCB + destroyCB);
    }

    protected override void OnPoolClean()
    {
        StopGlow();
        // Block acts on the whole UI, so it is lifted here only if this view set it and its
        // sequence did not get to the end.
        if (_isCharging)
            SetCharging(false);
        base.OnPoolClean();
    }

    /// <summary>The show that goes with the swap of two balls.</summary>
    private void Herald(Vector3 cell, string praise)
    {
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_6_power_twoallclean");
        _viewService.MatchView.slotMask.Dim(PairDimSeconds);
        var at = _viewService.ToWorld(cell with { Z = TransformUtil.AXIS_Z_COLOR_BALL_TRIGGER });
        MatchEffects.RunAt("i06_Bomb_2_use2energy", at, EffectConstant.PARTICLE_KEEP_SECS_USE_2COLORBALL);
        FloatingWord.Play(praise, _viewService.Layers.topRoot);
    }

    private void Tremble()
    {
        // The resting place is read before any jolt moves the ball, and each jolt is added to it,
        // so the shaking does not drift. One round is 6 x 0.067, about 0.4 seconds, and ends back
        // at rest.
        var rest = Transform.LocalPosition;
        ScaleGlow(ChargedScale);
        Run(new QXScaleTo(SwellSeconds, ChargedScale), () => SceneObject.RunMatchAction(
            new QXRepeatForever(new QXSequence([.. Jolts.Select(jolt => new QXMoveTo(JoltSeconds, rest + jolt))]))));
    }

    private void SetCharging(bool isCharging)
    {
        _isCharging = isCharging;
        UIManager.Instance.Block(isCharging);
    }

    private void ScaleGlow(float scale) => powerState?.Effect?.GetComponent<ParticleScale>()?.ScaleTo(scale);

    /// <summary>
    /// Several paths may stop the same glow, and clearing the field makes a second call do nothing.
    /// </summary>
    private void StopGlow()
    {
        powerState?.Stop();
        powerState = null;
    }
}
