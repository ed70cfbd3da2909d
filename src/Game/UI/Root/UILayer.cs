namespace Kestal.UI;

/// <summary>One full-screen layer of a canvas.</summary>
public sealed class UILayer : BaseUI
{
    public int Priority { get; init; }

    public void Add(Component element) => Add(element.SceneObject);

    public void Add(SceneObject go) => go.Transform.SetParent(Transform, keepWorldPlacement: false);

    public void Remove(Component element) => Remove(element.SceneObject);

    /// <summary>Detaches the object if it lies directly on this layer.</summary>
    public void Remove(SceneObject go)
    {
        if (go.Parent == SceneObject)
            go.Transform.SetParent(null, keepWorldPlacement: false);
    }

    /// <summary>The component on the first active object of this layer that a <see cref="UINameKey"/> gives that name.</summary>
    public T? Lookup<T>(string name)
        where T : class => SceneObject.GetComponentsInChildren<UINameKey>().Find(key => key.uiName == name)?.GetComponent<T>();
}
