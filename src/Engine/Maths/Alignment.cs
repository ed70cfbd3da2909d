namespace Kestal.Engine;

/// <summary>A place in a rectangle, row by row from the top left.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class Alignments
{
    private const int PlacesInRow = 3;

    /// <summary>The share of the spare room that is left of, and above, the thing aligned.</summary>
    public static Vector2 FromTopLeft(this Alignment place) => new Vector2((int)place % PlacesInRow, (int)place / PlacesInRow) / 2;
}
