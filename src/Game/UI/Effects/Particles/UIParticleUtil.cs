namespace Kestal.UI;

/// <summary>Makes the interface's particle effects by name. They are not pooled: they last as long as their parent.</summary>
public static class UIParticleUtil
{
    public static SceneObject PlayEffect(string efName, Transform? root, bool autoPlay = true)
    {
        var effect = AssetsUtil.InstantiatePrefab($"{Prefix.UI_Effect_New}{efName}.prefab", root);
        if (autoPlay)
            effect.GetComponent<ParticleEmitter>()?.Play();
        return effect;
    }

    public static ParticleEmitter? GetParticle(string efName) =>
        PlayEffect(efName, root: null, autoPlay: false).GetComponent<ParticleEmitter>();
}
