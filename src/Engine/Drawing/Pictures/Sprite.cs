namespace Kestal.Engine;

/// <summary>A named rectangle of a texture.</summary>
/// <param name="name">Its name within its atlas.</param>
/// <param name="texture">The picture it is cut from.</param>
/// <param name="rect">In the texture's pixels, from its bottom-left corner.</param>
public sealed class Sprite(string name, Texture texture, Rect rect) : IAsset
{
    /// <summary>Pictures are packed at twice the design size.</summary>
    public const float PackedDensity = 2;

    /// <summary>The whole of a texture.</summary>
    public Sprite(Texture texture)
        : this(texture.Name, texture, new Rect(Vector2.Zero, texture.Size))
    {
    }

    public string Name => name;

    public Texture Texture => texture;

    public Rect Rect => rect;

    /// <summary>Its origin, as a fraction of itself from the bottom-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Texture pixels to one design pixel.</summary>
    public float Density { get; init; } = PackedDensity;

    /// <summary>Design pixels to one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The edges that slicing does not stretch, in design pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size => rect.Size / Density;

    /// <summary>Its rectangle around its pivot, in world units.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>Its rectangle in texture coordinates.</summary>
    public Rect Uv => new(rect.Min / texture.Size, rect.Size / texture.Size);
}
