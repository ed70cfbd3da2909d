namespace Kestal.Engine;

/// <summary>What a <see cref="Drawable"/> paints with. Places are in the space last given to <see cref="SetTransform"/>, y up.</summary>
public interface IPainter
{
    /// <summary>The camera being drawn for; null for overlays, whose world is the screen.</summary>
    Camera? Camera { get; }

    void SetTransform(in Matrix4x4 localToWorld);

    /// <summary>Paints a sprite, or a plain rectangle for none.</summary>
    /// <remarks><paramref name="pixelSize"/> is the size of a design pixel of the borders or tiles in the current space.</remarks>
    void DrawSprite(Sprite? sprite, Rect area, Color tint, Material? material = null, SpriteFit fit = default, float pixelSize = 1);

    /// <summary>Paints triangles in one batch, with the material's texture when none is given. The mesh may be refilled at once.</summary>
    void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material = null);

    /// <summary>Paints text in the area it was laid out for. Colour tags, outline and shadow take only the colour's alpha.</summary>
    /// <remarks>Where a <paramref name="shading"/> mesh covers the letters, they take its colours.</remarks>
    void DrawText(TextLayout text, Color color, Material? material = null, Mesh? shading = null);

    /// <summary>Confines painting to a rectangle until <see cref="Pop"/>; its edges fade over <paramref name="softness"/>.</summary>
    void PushClip(Rect area, Vector2 softness = default);

    /// <summary>Lets painting show only as far as a sprite is opaque (inverted: as far as it is not), until <see cref="Pop"/>.</summary>
    void PushMask(Sprite? sprite, Rect area, SpriteFit fit = default, float pixelSize = 1, bool inverted = false);

    /// <summary>Ends the latest clip or mask. Set the transform again before painting on.</summary>
    void Pop();
}
