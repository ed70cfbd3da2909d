namespace Kestal.Engine;

/// <summary>What a <see cref="Drawable"/> paints with, in the space last given to <see cref="SetTransform"/>.</summary>
public interface IPainter
{
    /// <summary>The camera being drawn for; null for overlays, whose world is the screen.</summary>
    Camera? Camera { get; }

    void SetTransform(in Matrix4x4 localToWorld);

    /// <summary>Paints a sprite, or a plain rectangle for none.</summary>
    /// <remarks><paramref name="pixelSize"/> is how large a design pixel of the borders or tiles is drawn.</remarks>
    void DrawSprite(
        Sprite? sprite, Rect area, Color tint, Material? material = null, SpriteFit fit = default, float pixelSize = 1);

    /// <summary>Paints triangles, by default with the material's texture. The mesh may be refilled at once.</summary>
    void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material = null);

    /// <summary>Paints text where it was laid out. Colour tags, outline and shadow take only the colour's alpha.</summary>
    /// <remarks>Where a <paramref name="shading"/> mesh covers the letters, they take its colours.</remarks>
    void DrawText(TextLayout text, Color color, Material? material = null, Mesh? shading = null);

    /// <summary>Confines painting to a rectangle until <see cref="Pop"/>; its edges may fade over some width.</summary>
    void PushClip(Rect area, Vector2 softness = default);

    /// <summary>Lets painting show only as far as a sprite is opaque (or, inverted, clear), until <see cref="Pop"/>.</summary>
    void PushMask(Sprite? sprite, Rect area, SpriteFit fit = default, float pixelSize = 1, bool inverted = false);

    /// <summary>Lets painting show only where triangles cover (or, inverted, where they do not), until <see cref="Pop"/>.</summary>
    /// <remarks>The mesh is copied, so it may be refilled at once.</remarks>
    void PushMask(Mesh shape, bool inverted = false);

    /// <summary>Ends the latest clip or mask. Set the transform again before painting on.</summary>
    void Pop();
}
