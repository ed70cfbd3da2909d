namespace Kestal.Core;

/// <summary>Tells the pool which template to spawn.</summary>
public abstract class CreateInfo
{
    /// <summary>The template, or null when there is none.</summary>
    public abstract SceneObject? LoadTemplate();
}

/// <summary>A template named by its resource path.</summary>
public class PrefabPath(string path) : CreateInfo
{
    public readonly string path = path;

    public PrefabPath(string prefix, string path)
        : this(prefix + path)
    {
    }

    public override SceneObject? LoadTemplate() => ResManager.Instance.Load<SceneObject>(path);

    public override string ToString() => path;
}

/// <summary>An interface template named by its path below "Prefabs/UI", without the extension.</summary>
public sealed class PrefabUIPath(string name) : PrefabPath($"Prefabs/UI/{name}.prefab");

/// <summary>A template that the caller already holds.</summary>
public sealed class PrefabRef(SceneObject? prefab) : CreateInfo
{
    public override SceneObject? LoadTemplate() => prefab;
}
