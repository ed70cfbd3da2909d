namespace Kestal.Home;

/// <summary>Weather starts once its page lies open, and carries on over pages that have the same weather or no moods.</summary>
public abstract class SceneWheaterConfig : MoodSceneConfig
{
    public override void OnStartFlip() { }

    public override void OnBookFlipEnd()
    {
        if (!MoodController.Instance.HasEffect(MoodEffectType))
            EffectId = MoodController.Instance.StartEffect(this);
    }

    public override void OnReadyToExit(SceneMoodConfigInfo? next)
    {
        if (next is not null && next.Find(mood => mood.MoodEffectType == MoodEffectType) is null)
            MoodController.Instance.StopEffect(MoodEffectType);
    }
}

/// <summary>Clouds drift behind the page.</summary>
public sealed class SceneCloudConfig : SceneWheaterConfig
{
    public override MoodEffectType MoodEffectType => MoodEffectType.Cloud;

    public override MoodEffect CreateEffect() => new SceneCloudEffect();
}

/// <summary>Rain falls on the page.</summary>
public sealed class SceneRainConfig : SceneWheaterConfig
{
    public override MoodEffectType MoodEffectType => MoodEffectType.Rain;

    public override MoodEffect CreateEffect() => new SceneRainEffect();
}
