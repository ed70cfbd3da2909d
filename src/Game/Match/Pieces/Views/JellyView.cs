namespace Kestal.Match;

/// <summary>The plain coloured piece, whose effects take its colour.</summary>
public class JellyView : ItemView
{
    private const float DyedDeathSeconds = 1.1f;

    /// <summary>The first emitters of the "dyed" effect keep their own colours.</summary>
    private const int UntintedDyeEmitters = 2;

    private static readonly Color[] _deadColors = Array.ConvertAll<uint, Color>(
        [0xFFFFFF, 0xFF4D4D, 0x31EE90, 0xFFD93C, 0x6CFAFF, 0xFF5AAE, 0x397DFF], ColorUtil.HexToColor);

    private EffectState? dyedParticleState;
    private EffectState? dyeDeadState;

    /// <summary>The colour of the sparks of a piece of some colour.</summary>
    public static Color TintOf(int color) => _deadColors[color];

    public override void PlayBorn(bool isBornAni)
    {
        Transform.LocalPosition = _owner.position.pos;
        rigController?.Play(isBornAni ? PieceClips.Born : PieceClips.OpenBorn);
    }

    public override void PlayOnDropEnd(float speed)
    {
        base.PlayOnDropEnd(speed);
        if (IS_DROP_END_ANI_OPEN && _owner is { isDying: false, isDyeing: false, isDyed: false })
            rigController?.Play(PieceClips.Land);
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        var pop = RunTinted("dead");
        RunTinted("crumbs").Detach();
        base.PlayOut(releaseCB + pop.Stop, destroyCB);
    }

    public override void PlayOnDyeing()
    {
        Stop(ref dyedParticleState);
        dyedParticleState = RunTinted("dyed", UntintedDyeEmitters);
        base.PlayOnDyeing();
        ShowDyeEdgeLight();
    }

    public override void PlayOnDyeCancel() => Stop(ref dyedParticleState);

    public override void PlayOnDyeingDead(Action? releaseCB, Action? destroyCB)
    {
        StopDyeEffects();
        dyeDeadState = ShowDyedDeath();
        MatchUtil.Delay(ItemService.SlotLockSecsOnItemDead, () => releaseCB?.Invoke());
        Run(new QXDelayTime(DyedDeathSeconds), destroyCB);
    }

    /// <summary>Shows the death of a piece that a colour ball has dyed, and gives the effect that it leaves.</summary>
    protected virtual EffectState ShowDyedDeath()
    {
        rigController?.Play(PieceClips.BallBao);
        return RunTinted("dyedead");
    }

    protected override void OnPoolClean()
    {
        StopDyeEffects();
        base.OnPoolClean();
    }

    protected static void Stop(ref EffectState? effect)
    {
        effect?.Stop();
        effect = null;
    }

    /// <summary>The colour that the piece's effects take.</summary>
    protected virtual Color Tint => TintOf(_subType);

    protected EffectState RunTinted(string key, int skip = 0) =>
        SceneObject.RunEffect(particleHelper[key]).Tint(Tint, skip);

    private void StopDyeEffects()
    {
        Stop(ref dyedParticleState);
        Stop(ref dyeDeadState);
    }
}
