namespace Kestal.Entities;

/// <summary>A bag of components. Entities are never reused, so a reference to a destroyed one stays harmless.</summary>
public abstract class Entity
{
    private Context _context = null!;
    private object?[] _components = [];

    /// <summary>Counts the entities of one context from 0, starting again after a reset.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>True from creation until <see cref="Destroy"/>.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>One bit for each component held.</summary>
    internal UInt128 Signature { get; private set; }

    /// <summary>Drops every component and leaves every group. Harmless twice.</summary>
    public void Destroy()
    {
        if (!IsEnabled)
            return;

        var signature = Signature;
        IsEnabled = false;
        Signature = 0;
        for (var index = 0; index < _components.Length; index++)
            Store(index, null);
        _context.OnDestroyed(this, signature);
    }

    /// <summary>
    /// Trades one kind of component, or the lack of it, with another entity of the context, to try something out.
    /// Groups and indices are not told, so trade back before anything else runs.
    /// </summary>
    public void ExchangeUnnoticed<TComponent>(Entity other)
    {
        var index = _context.IndexOf(typeof(TComponent).Name);
        var difference = (Signature ^ other.Signature) & (UInt128.One << index);
        (_components[index], other._components[index]) = (other._components[index], _components[index]);
        Signature ^= difference;
        other.Signature ^= difference;
    }

    public override string ToString() => $"{_context} entity {CreationIndex}";

    internal void Attach(Context context, int creationIndex)
    {
        _context = context;
        _components = new object?[context.ComponentNames.Count];
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    protected bool HasComponent(int index) => _components[index] is not null;

    protected object GetComponent(int index) => _components[index] ?? throw Misuse("has no", index);

    /// <summary>An instance that some entity of the context has given up, or null.</summary>
    protected object? TakeSpare(int index) => _context.TakeSpare(index);

    protected void AddComponent(int index, object component)
    {
        if (HasComponent(index))
            throw Misuse("already has", index);

        Change(index, component);
    }

    protected void ReplaceComponent(int index, object component) => Change(index, component);

    protected void RemoveComponent(int index)
    {
        if (!HasComponent(index))
            throw Misuse("has no", index);

        Change(index, null);
    }

    protected void SetFlag(int index, bool value)
    {
        if (value != HasComponent(index))
            Change(index, value ? Flag.Raised : null);
    }

    private void Change(int index, object? component)
    {
        if (!IsEnabled)
            throw Misuse("cannot change", index);

        var before = Signature;
        var bit = UInt128.One << index;
        Signature = component is null ? before & ~bit : before | bit;
        Store(index, component);
        _context.OnChanged(this, index, before);
    }

    private void Store(int index, object? component)
    {
        if (_components[index] is { } previous and not Flag)
            _context.KeepSpare(index, previous);
        _components[index] = component;
    }

    private EntityException Misuse(string problem, int index) =>
        new($"{this}{(IsEnabled ? "" : " (destroyed)")} {problem} {_context.ComponentNames[index]}.");

    /// <summary>What stands in the place of every component that has no fields.</summary>
    private sealed class Flag
    {
        public static readonly Flag Raised = new();
    }
}
