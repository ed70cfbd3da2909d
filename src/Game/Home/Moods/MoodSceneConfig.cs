namespace Kestal.Home;

/// <summary>A mood of a page: it starts with the flip to the page and stops with the flip away.</summary>
public abstract class MoodSceneConfig : MoodConfig
{
    public int SceneId { get; set; }

    protected int EffectId { get; set; }

    public virtual void OnStartFlip() => EffectId = MoodController.Instance.StartEffect(this);

    public virtual void OnBookFlipEnd() { }

    public virtual void OnReadyToExit(SceneMoodConfigInfo? next) => MoodController.Instance.StopEffect(EffectId);
}
