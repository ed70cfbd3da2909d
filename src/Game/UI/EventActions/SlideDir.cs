namespace Kestal.UI;

/// <summary>The direction in which an element moves.</summary>
public enum SlideDir
{
    Up,
    Right,
    Down,
    Left,
}
