namespace Kestal.UI;

/// <summary>Directions and arrangements for placing elements by hand.</summary>
public static class UiUtils
{
    public const float ObliqueMagnitude = 0.7071068f;

    public static readonly Vector2 LowerRight = new(ObliqueMagnitude, -ObliqueMagnitude);
    public static readonly Vector2 LowerLeft = new(-ObliqueMagnitude, -ObliqueMagnitude);
    public static readonly Vector2 UpperLeft = new(-ObliqueMagnitude, ObliqueMagnitude);
    public static readonly Vector2 UpperRight = new(ObliqueMagnitude, ObliqueMagnitude);

    /// <summary>The centres of a row of equally wide things around x = 0; null when there is nothing to place.</summary>
    public static Vector2[]? GetHorizontalArrange(float width, int count, float y, float spacing) => width <= 0 || count <= 0
        ? null
        : [.. Enumerable.Range(0, count).Select(i => new Vector2((i - (count - 1) / 2f) * (width + spacing), y))];
}
