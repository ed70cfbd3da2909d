namespace Kestal.Engine;

/// <summary>One playing of a clip in the mixer. The game's thread sets its controls; the device's thread renders it.</summary>
internal sealed class Voice(SampleBuffer samples, int outputRate, float volume, bool loop)
{
    // Every change of level, also a pause or a stop, is a short ramp, because a jump is heard as a click.
    private const float RampSeconds = 0.01f;

    private readonly float _gainStep = 1 / (RampSeconds * outputRate);
    private readonly double _step = (double)samples.Format.SampleRate / outputRate;
    private double _position;
    private float _gain = volume;

    public volatile float Volume = volume;
    public volatile bool Loop = loop;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    /// <summary>Adds the next frames to <paramref name="output"/>; false once the voice has ended.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        var (isHeld, loops) = (IsPaused || IsStopped, Loop);
        var (frames, ready) = (samples.Format.Frames, samples.ReadyFrames);
        var target = isHeld ? 0 : Volume;
        foreach (ref var frame in output)
        {
            var index = (int)_position;
            var next = index + 1 < frames ? index + 1 : loops ? 0 : index;
            if ((isHeld && _gain == 0) || Math.Max(index, next) >= ready)
                return !IsStopped;

            _gain = Math.Clamp(target, _gain - _gainStep, _gain + _gainStep);
            frame += Vector2.Lerp(samples[index], samples[next], (float)(_position - index)) * _gain;

            _position += _step;
            if (_position < frames)
                continue;
            if (!loops)
                return false;

            _position %= frames;
        }

        return true;
    }
}
