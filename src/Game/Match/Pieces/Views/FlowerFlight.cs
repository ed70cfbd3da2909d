namespace Kestal.Match;

/// <summary>The arc on which a piece flies out of a flower pot, growing as it goes, or a bear out of its gift box.</summary>
public static class FlowerFlight
{
    public const float FLOWER_CREATE_SCALE_DURATION = 0.7f;
    public const float FLOWER_FLY_TO_TARGET_DURATION = 0.8f;

    private const float SeedScale = 0.1f;

    public static void Play(ItemView view, Vector3 pos, Action? cb)
    {
        view.Transform.LocalScale = new Vector3(SeedScale);
        view.Run(new QXScaleTo(FLOWER_CREATE_SCALE_DURATION, 1));
        Arc(view, pos, "i06_Pot_flower_tail", cb);
        SoundManager.Instance.PlayEffect("Match/n06_Pot_starspread");
    }

    /// <summary>Down one curve or up another, keeping its depth, with a trail that ends on arrival.</summary>
    public static void Arc(ItemView view, Vector3 pos, string tailEffect, Action? cb)
    {
        var tail = view.SceneObject.RunEffect(
            MatchEffects.Named(tailEffect).Duration(EffectConstant.PARTICLE_KEEP_SECS_FLOWER_TAIL));
        var way = (pos - view.Transform.LocalPosition) with { Z = 0 };
        var curve = way.Y < 0 ? "flower_down" : "flower_up";
        view.Run(new QXCurveTo(FLOWER_FLY_TO_TARGET_DURATION, new QXCurveInfo(way), curve), tail.Stop + cb);
    }
}
