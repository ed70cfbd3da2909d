namespace Kestal.Engine;

/// <summary>How a sprite covers a rectangle.</summary>
public enum SpriteFit
{
    Stretch,

    /// <summary>The borders keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeats at its own size, from the bottom-left corner.</summary>
    Tiled,
}
