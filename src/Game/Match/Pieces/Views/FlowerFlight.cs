namespace Kestal.Match;

/// <summary>The arc on which a piece flies out of a flower pot, growing as it goes.</summary>
public static class FlowerFlight
{
    public const float FLOWER_CREATE_SCALE_DURATION = 0.7f;
    public const float FLOWER_FLY_TO_TARGET_DURATION = 0.8f;

    private const float SeedScale = 0.1f;

    public static void Play(ItemView view, Vector3 pos, Action? cb)
    {
        var tail = view.SceneObject.RunEffect(
            MatchEffects.Named("i06_Pot_flower_tail").Duration(EffectConstant.PARTICLE_KEEP_SECS_FLOWER_TAIL));
        var way = pos - view.Transform.LocalPosition;
        var curve = way.Y < 0 ? "flower_down" : "flower_up";

        view.Transform.LocalScale = new Vector3(SeedScale);
        view.Run(new QXScaleTo(FLOWER_CREATE_SCALE_DURATION, 1));
        view.Run(new QXCurveTo(FLOWER_FLY_TO_TARGET_DURATION, new QXCurveInfo(way), curve), tail.Stop + cb);
        SoundManager.Instance.PlayEffect("Match/n06_Pot_starspread");
    }
}
