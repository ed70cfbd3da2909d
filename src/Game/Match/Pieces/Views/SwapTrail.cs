namespace Kestal.Match;

/// <summary>The stars and the streak of light behind a moving piece.</summary>
public readonly record struct SwapTrail(EffectState Stars, EffectState Light)
{
    public static SwapTrail Begin(SceneObject piece, Dir dir)
    {
        var stars = piece.RunEffect(MatchEffects.Named("effect_swap_star"));
        var light = piece.RunEffect(MatchEffects.Named("effect_swap_light").DestroyWithOwner());
        light.Effect?.Transform.LocalAngles = new Vector3(0, 0, TransformUtil.DirToAngle(dir));
        return new SwapTrail(stars.DelayStop(EffectConstant.PARTICLE_KEEP_SECS_SWAP_STAR), light);
    }

    /// <summary>The light goes out; the stars stay behind and fade.</summary>
    public void End()
    {
        Stars.Detach();
        Light.Stop();
    }
}
