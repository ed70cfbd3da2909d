namespace Kestal.Home;

/// <summary>Keeps clouds drifting, and lets them fade when it ends.</summary>
public sealed class SceneCloudEffect : MoodEffect
{
    private SceneCloudObject Clouds =>
        field ??= AssetsUtil.Get<SceneCloudObject>("Prefabs/SceneEffect/SceneCloudObject.prefab", Transform);

    public override void OnStart(MoodConfig config) => Clouds.Init();

    public override void OnEnd(Action ended)
    {
        Clouds.HideAll();
        After(CloudObject.FadeOutSeconds, ended);
    }
}
