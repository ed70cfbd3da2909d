namespace Kestal.Entities;

/// <summary>A condition on the components of an entity: all of some, at least one of others, none of a third set.</summary>
public readonly record struct Matcher<TEntity>
    where TEntity : Entity
{
    private UInt128 All { get; init; }

    private UInt128 Any { get; init; }

    private UInt128 None { get; init; }

    /// <summary>Matches the entities that hold the component with this index.</summary>
    public static Matcher<TEntity> Of(int index) => new() { All = UInt128.One << index };

    public Matcher<TEntity> AllOf(params ReadOnlySpan<Matcher<TEntity>> components) => this with { All = All | Bits(components) };

    public Matcher<TEntity> AnyOf(params ReadOnlySpan<Matcher<TEntity>> components) => this with { Any = Any | Bits(components) };

    public Matcher<TEntity> NoneOf(params ReadOnlySpan<Matcher<TEntity>> components) =>
        this with { None = None | Bits(components) };

    public bool Matches(TEntity entity) => Matches(entity.Signature);

    internal bool Matches(UInt128 signature) =>
        (signature & All) == All && (signature & None) == 0 && (Any == 0 || (signature & Any) != 0);

    internal bool Mentions(int index) => ((All | Any | None) & (UInt128.One << index)) != 0;

    private static UInt128 Bits(ReadOnlySpan<Matcher<TEntity>> components)
    {
        UInt128 bits = 0;
        foreach (var component in components)
        {
            if (!UInt128.IsPow2(component.All) || (component.Any | component.None) != 0)
                throw new EntityException("Only matchers of single components can be combined.");

            bits |= component.All;
        }

        return bits;
    }
}
