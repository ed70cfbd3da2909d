namespace Kestal.Home;

/// <summary>The sound of a fountain, for as long as it stands.</summary>
public sealed class SceneSpring : Component
{
    private AudioState? _state;

    protected override void OnEnable() => _state = SoundManager.Instance.PlayEffect("Scene/FountainAmbience", isLoop: true);

    protected override void OnDisable() => _state?.Stop();
}
