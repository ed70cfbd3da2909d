namespace Kestal.Audio;

/// <summary>Lowers a sound to silence, and then stops or pauses it. Its volume stays 0 until it is started again.</summary>
public sealed class AudioFadeOut(AudioState state, float duration, bool stopped) : IntervalAction
{
    private float _timeElapse;
    private float _startVol;

    public override void OnStart()
    {
        _timeElapse = 0;
        _startVol = state.ZentiAudio?.Source.Volume ?? 0;
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        if (state.IsFinish)
            return RunningStatus.Success;

        _timeElapse += Clock.DeltaTime;
        state.Volumn = _timeElapse < duration ? _startVol * (1 - _timeElapse / duration) : 0;
        if (_timeElapse <= duration)
            return RunningStatus.Running;

        if (stopped)
            state.Stop();
        else
            state.Pause();
        return RunningStatus.Success;
    }
}
