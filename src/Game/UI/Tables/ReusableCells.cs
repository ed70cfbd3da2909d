/*
 * Keeps one first-in, first-out queue per reuse identifier, which Recycle fills and Take empties
 * before it falls back to instantiating the registered template.
 */
namespace Kestal.UI;

/// <summary>The cells of a table that show no row, oldest first, and the templates from which more are made.</summary>
internal sealed class ReusableCells
{
    private readonly Dictionary<string, Queue<TableViewCell>> _waiting = [];
    private readonly Dictionary<string, SceneObject> _registeredPrefabs = [];
    private readonly SceneObject _container;

    public ReusableCells(Transform table)
    {
        _container = new SceneObject("ReusableCellsContainer", table);
        // Being inactive, the container hides every cell parented under it.
        _container.SetActive(false);
    }

    public void Register(SceneObject prefab, string identifier)
    {
        // An empty identifier is ignored, and a repeated one keeps its first template.
        if (identifier.Length > 0)
            _registeredPrefabs.TryAdd(identifier, prefab);
    }

    public void Recycle(TableViewCell cell)
    {
        if (!_waiting.TryGetValue(cell.ReuseIdentifier, out var queue))
            _waiting[cell.ReuseIdentifier] = queue = [];
        queue.Enqueue(cell);
        cell.Transform.SetParent(_container.Transform, keepWorldPlacement: false);
    }

    /// <summary>
    /// The cell is still under the inactive container when returned, so the caller has to reparent
    /// it. Null means nothing is waiting and no template is registered.
    /// </summary>
    public TableViewCell? Take(string identifier) =>
        _waiting.TryGetValue(identifier, out var queue) && queue.TryDequeue(out var cell)
            ? cell
            : Make(identifier);

    private TableViewCell? Make(string identifier) =>
        _registeredPrefabs.GetValueOrDefault(identifier)?.Instantiate(_container.Transform).RequireComponent<TableViewCell>();
}
