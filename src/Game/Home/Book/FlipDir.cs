namespace Kestal.Home;

/// <summary>The direction of a flip, and the side that a page takes in it.</summary>
public enum FlipDir
{
    None = -1,
    Left,
    Right,
    Up,
    Down,
}
