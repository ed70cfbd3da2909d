/*
 * Creates the drops and the looped sound anew on each start, and discards both before calling back
 * at once, so the effect can be pooled without delay.
 */
namespace Kestal.Home;

/// <summary>Rain on the book, and its sound.</summary>
public sealed class SceneRainEffect : MoodEffect
{
    private SceneObject? _drops;
    private AudioState? _audioState;

    public override void OnStart(MoodConfig config)
    {
        _drops = AssetsUtil.InstantiatePrefab("Prefabs/SceneEffect/RainEffect.prefab", Transform);
        _audioState = SoundManager.Instance.PlayEffect("Scene/s_rain", isLoop: true);
    }

    public override void OnEnd(Action ended)
    {
        _drops?.Destroy();
        _audioState?.Stop();
        ended();
    }
}
