namespace Kestal.Audio;

/// <summary>Plays a clip, on the given state or a new one, and waits for its end. A looping clip holds nothing back.</summary>
public sealed class AudioPlay(string clipName, AudioTag tag, AudioState? state = null, float duration = 0, bool isLoop = false)
    : IntervalAction
{
    private AudioState? _state = state;

    public override void OnStart() => _state = SoundManager.Instance.Play(AudioData.Get(clipName), _state, tag, duration, isLoop);

    public override RunningStatus OnUpdate(float deltaTime) =>
        SuccessIf(_state is null or { IsFinish: true } or { IsLoop: true });
}
