namespace Kestal.Home;

/// <summary>The light on a page, and the pool of light around the book.</summary>
public sealed class SceneEnvConfig : MoodSceneConfig
{
    public Color lightColor = Color.White;
    public float lightIntensity = 1;
    public Vector3 lightForward = -Vector3.UnitY;
    public float bgIntensity = 1;
    public Color bgBrightColor = Color.White;
    public Color bgDarkColor = Color.White;

    /// <summary>The distances from the book between which the bright colour gives way to the dark one.</summary>
    public float slideMin;
    public float slideMax;

    public float dark = 1;
    public float bright = 1;

    public override MoodEffectType MoodEffectType => MoodEffectType.SceneEnv;

    public override MoodEffect CreateEffect() => new SceneEnvEffect();
}
