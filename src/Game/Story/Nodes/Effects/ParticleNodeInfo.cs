namespace Kestal.Story;

/// <summary>The record of a particle effect that a story starts in the world under a key, or stops.</summary>
public sealed class ParticleNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Where effect templates are named from.</summary>
    public const string Folder = "Prefabs";

    /// <summary>The effect's template, below <see cref="Folder"/>, such as "SceneEffect/Petals"; a stop needs none.</summary>
    public string particle = "";

    /// <summary>In world units.</summary>
    public Vector3 pos;

    /// <summary>The name that a later node stops it by.</summary>
    public string key = "";
    public ParticleType particleType;

    /// <summary>The effect's template path; null for a name that would lead out of its folder.</summary>
    public static string? TemplateOf(string name) => ContentNames.Resolve(Folder, name, ".prefab");

    public void Lint(IGraphLint lint)
    {
        if (key.Length == 0)
            lint.Fault("it names no key for its particle effect");
        if (particleType != ParticleType.Play)
            return;

        if (TemplateOf(particle) is not { } path)
            lint.Fault(KString.Format("the particle effect '{0}' is not a plain name below {1}", particle, Folder));
        else if (!lint.HasResource(typeof(SceneObject), path))
            lint.Fault(KString.Format("there is no particle effect {0}", path));
    }
}
