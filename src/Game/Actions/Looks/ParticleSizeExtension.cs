namespace Kestal.Actions;

/// <summary>Reads and writes the size at which an effect's particles start.</summary>
public static class ParticleSizeExtension
{
    private const float None = -1;

    /// <summary>That of the object's own emitter, or else the first positive one below it; -1 when there is none.</summary>
    public static float GetParticleStartSize(this SceneObject target) =>
        target.GetComponent<ParticleEmitter>()?.Size.Max
        ?? target.Transform.Children
            .Select(child => child.SceneObject.GetParticleStartSize())
            .FirstOrDefault(size => size > 0, None);

    /// <summary>Gives one size to every emitter on the object and below it.</summary>
    public static void SetParticleSize(this SceneObject target, float size)
    {
        for (var i = 0; i < target.Components.Count; i++)
            (target.Components[i] as ParticleEmitter)?.Size = size;
        for (var i = 0; i < target.Transform.Children.Count; i++)
            target.Transform.Children[i].SceneObject.SetParticleSize(size);
    }
}
