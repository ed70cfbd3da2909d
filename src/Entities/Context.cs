namespace Kestal.Entities;

/// <summary>What all contexts have, whatever their entities: a name, component kinds and spare component instances.</summary>
public abstract class Context
{
    public const int MaxComponents = 128;

    private readonly Stack<object>[] _spares;
    private readonly Dictionary<string, int> _indices;

    private protected Context(string name, string[] componentNames)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(componentNames.Length, MaxComponents);
        Name = name;
        ComponentNames = componentNames;
        _spares = Array.ConvertAll(componentNames, _ => new Stack<object>());
        _indices = componentNames.Index().ToDictionary(each => each.Item, each => each.Index);
    }

    public string Name { get; }

    public IReadOnlyList<string> ComponentNames { get; }

    /// <summary>Destroys every entity and counts from 0 again. Groups, indices and subscriptions stay.</summary>
    public abstract void Reset();

    public override string ToString() => Name;

    internal int IndexOf(string componentName) => _indices[componentName];

    internal object? TakeSpare(int index) => _spares[index].TryPop(out var spare) ? spare : null;

    internal void KeepSpare(int index, object component) => _spares[index].Push(component);

    internal abstract void OnChanged(Entity entity, int index, UInt128 before);

    internal abstract void OnDestroyed(Entity entity, UInt128 before);
}
