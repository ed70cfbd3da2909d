namespace Kestal.UI;

/// <summary>Scales the particles of every emitter at and below its object, always from the sizes they had at first.</summary>
public sealed class ParticleScale : Component
{
    public float scale = 1;
    public bool isRenderLengthScale;
    public bool isRenderVelocityScale;

    private (ParticleEmitter Emitter, FloatRange Size, float Length, float Stretch)[] particles = [];

    public void ScaleTo(float scale)
    {
        this.scale = scale;
        foreach (var (emitter, size, length, stretch) in particles)
        {
            emitter.Size = size * scale;
            if (isRenderLengthScale)
                emitter.Length = length * scale;
            if (isRenderVelocityScale)
                emitter.Stretch = stretch * scale;
        }
    }

    protected override void OnCreate()
    {
        particles = [.. SceneObject.GetComponentsInChildren<ParticleEmitter>().Select(e => (e, e.Size, e.Length, e.Stretch))];
        ScaleTo(scale);
    }
}
