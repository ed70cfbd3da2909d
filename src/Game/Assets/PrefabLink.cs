namespace Kestal.Assets;

/// <summary>A place in a scene that hosts at most one object.</summary>
public sealed class PrefabLink : Component
{
    public SceneObject prefab = null!;
    public Transform root = null!;

    private SceneObject? instance;

    public string Name => prefab.Name;

    public void Attach(SceneObject go)
    {
        if (instance is not null)
            throw new InvalidOperationException("the view link already have a instance");

        instance = go;
        go.Transform.SetParent(root, keepWorldPlacement: false);
    }

    /// <summary>Hands the hosted object back at the top of the scene, and is free for another.</summary>
    public SceneObject? Detach()
    {
        var detached = instance;
        instance = null;
        detached.IfAlive()?.Transform.SetParent(null, keepWorldPlacement: false);
        return detached;
    }

    public T? Get<T>() where T : class => instance?.GetComponent<T>();
}
