namespace Kestal.Actions;

/// <summary>The base of actions whose effect is scaled by an amplitude.</summary>
public abstract class QXAmplitudeAction(float duration, float amplitude) : QXTween(duration)
{
    public float Amplitude { get; } = amplitude;
}
