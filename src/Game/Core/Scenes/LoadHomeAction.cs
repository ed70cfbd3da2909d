using System.Collections;

namespace Kestal.Core;

/// <summary>The switch from a match back home.</summary>
public sealed class LoadHomeAction : SceneLoadAction
{
    public const string HomeMusic = "Scene/bg_daily";

    protected override IEnumerator Load()
    {
        BundleManager.Instance.UnloadBundleAsset();
        yield return World.Current.Scenes.BeginLoad(SceneNames.Home);
        CameraManager.Instance.HomeCamera?.SceneObject.SetActive(true);
        yield return null;

        Widgets.Instance.SetDefault();
        SoundManager.Instance.PlayBgMusic(HomeMusic);
    }
}
