namespace Kestal.Match;

/// <summary>
/// Cuts a frame's two pictures up: the outer one three by three, for edges and convex corners, and the inner one, which
/// shows a hole of one cell, two by two. Parts are counted from the lower left.
/// </summary>
public readonly record struct UVMapping(Rect outer, Rect inner)
{
    public Rect Outer(Int2 part) => Cut(outer, 3, part);

    public Rect Inner(Int2 part) => Cut(inner, 2, part);

    private static Rect Cut(Rect whole, int parts, Int2 part) =>
        new(whole.Min + (new Vector2(part.x, part.y) * whole.Size / parts), whole.Size / parts);
}
