/*
 * Maps priorities to child layers and creates a layer the first time one is asked for. Init makes
 * the named ones up front, and other priorities get theirs through GetOrCreateLayer. Sibling order
 * follows the sorted keys, so nothing else should be parented directly here.
 */
namespace Kestal.UI;

/// <summary>Keeps the layers of a canvas as its children, in the order of their priorities.</summary>
public sealed class UILayerGroup : Component
{
    private readonly SortedList<int, UILayer> _layers = [];

    public UILayer? this[int priority] => _layers.GetValueOrDefault(priority);

    /// <summary>The named layers exist from the moment the canvas is attached.</summary>
    public UILayer this[UILayerNames name] => GetOrCreateLayer((int)name);

    public void Init()
    {
        foreach (var name in Enum.GetValues<UILayerNames>())
            GetOrCreateLayer((int)name);
    }

    public UILayer GetOrCreateLayer(int priority) => this[priority] ?? AddLayer(priority);

    public void Add(Component element, UILayerNames layerName) => this[layerName].Add(element);

    public void Add(Component element, int priority) => GetOrCreateLayer(priority).Add(element);

    public void Add(SceneObject go, UILayerNames layerName) => this[layerName].Add(go);

    public void Add(SceneObject go, int priority) => GetOrCreateLayer(priority).Add(go);

    public void Remove(Component element, UILayerNames layerName) => Remove(element, (int)layerName);

    /// <summary>
    /// Removing looks the layer up without creating it, so an unknown priority does nothing.
    /// </summary>
    public void Remove(Component element, int priority) => this[priority]?.Remove(element);

    private UILayer AddLayer(int priority)
    {
        var go = new SceneObject(Enum.GetName((UILayerNames)priority) ?? $"Layer_{priority}", Transform) { Layer = Layers.UI };
        go.Transform.Box.Fill();
        var layer = _layers[priority] = go.AddComponent(new UILayer { Priority = priority });
        // The layer must be in the sorted list before its index is read: priority 6 added to 0, 5,
        // 7, 8, 10 gets index 2 and pushes 7 to 3.
        go.Transform.SiblingIndex = _layers.IndexOfKey(priority);
        return layer;
    }
}
