namespace Kestal.UI;

/// <summary>Makes the interface's particle effects by name. They are not pooled: they last as long as their parent.</summary>
public static class UIParticleUtil
{
    public const string Folder = "Prefabs/UI/Effects_new/";

    public static SceneObject PlayEffect(string efName, Transform? root, bool autoPlay = true)
    {
        var template = new PrefabPath(Folder, $"{efName}.prefab").LoadTemplate()
            ?? throw new ContentException($"There is no effect '{efName}'.");
        var effect = template.Instantiate(root);
        if (autoPlay)
            effect.GetComponent<ParticleEmitter>()?.Play();
        return effect;
    }

    public static ParticleEmitter? GetParticle(string efName) =>
        PlayEffect(efName, root: null, autoPlay: false).GetComponent<ParticleEmitter>();
}
