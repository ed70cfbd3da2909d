namespace Kestal.Engine;

/// <summary>Room inside a rectangle's edges, written like a margin: n, [x, y] or [left, bottom, right, top].</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top) : IAuthoredValue<Padding>
{
    public Padding(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Vector2 TopLeft => new(Left, Top);

    public static Padding Read(DataNode node, DataBinder binder)
    {
        var (low, high) = Placement.ReadMargins(node, binder);
        return new Padding(low.X, low.Y, high.X, high.Y);
    }
}
