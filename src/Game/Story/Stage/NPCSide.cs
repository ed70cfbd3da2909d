namespace Kestal.Story;

/// <summary>Where a character stands on the stage. Everything but <see cref="Left"/> stands on the right.</summary>
public enum NPCSide
{
    None = 0,
    Left = 1,
    Right = 2,
    All = 3,
}
