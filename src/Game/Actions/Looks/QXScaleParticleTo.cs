namespace Kestal.Actions;

/// <summary>Changes the size of an effect's new particles, by factors of the size it had at the start.</summary>
public sealed class QXScaleParticleTo(float duration, float startScale, float endScale) : QXTween(duration)
{
    protected override Action<float> Begin(SceneObject target)
    {
        var size = target.GetParticleStartSize();
        return progress => target.SetParticleSize(float.Lerp(startScale, endScale, progress) * size);
    }
}
