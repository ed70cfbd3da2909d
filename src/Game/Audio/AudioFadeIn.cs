/*
 * Raises the volume in a straight line as time passes, until the duration is exceeded or the state
 * finishes.
 */
namespace Kestal.Audio;

/// <summary>Starts a sound and raises it from silence.</summary>
public sealed class AudioFadeIn(AudioState state, float duration) : IntervalAction
{
    private float _timeElapse;

    public override void OnStart()
    {
        _timeElapse = 0;
        state.Start(volume: 0);
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        if (state.IsFinish)
            return RunningStatus.Success;

        _timeElapse += Clock.DeltaTime;
        // At 0.15 of 0.3 seconds the volume is 0.5; a duration of 0 gives 1 without dividing.
        state.Volumn = _timeElapse < duration ? _timeElapse / duration : 1;
        return SuccessIf(_timeElapse > duration);
    }
}
