namespace Kestal.Home;

/// <summary>The kinds of mood.</summary>
public enum MoodEffectType
{
    None = -1,
    SceneEnv,
    Timeline,
    Particle,
    VCamera,
    Cloud,
    Rain,
    Sound,
}
