/*
 * Stands in for a real painter so that a test can see where a drawable puts its pictures and in
 * which colours. Of paints a drawable once into a new instance; the drawable sets a transform, and
 * later draw calls add marks placed by it. Materials, textures, fit and pixel size are not
 * recorded.
 */
using Kestal.Engine;

namespace Kestal.Tests.Animation;

/// <summary>A painter that notes the middle of every picture and quad, in the world.</summary>
internal sealed class Tracing : IPainter
{
    /// <summary>
    /// Holds for the draws that follow until it is set again. Before the first SetTransform it is
    /// all zeros, which would put marks at the origin.
    /// </summary>
    private Matrix4x4 _toWorld;

    public List<(string Name, Vector2 Center, Color Color)> Marks { get; } = [];

    public Camera? Camera => null;

    public static List<(string Name, Vector2 Center, Color Color)> Of(Drawable drawable)
    {
        var tracing = new Tracing();
        drawable.Paint(tracing);
        return tracing.Marks;
    }

    public void SetTransform(in Matrix4x4 localToWorld) => _toWorld = localToWorld;

    /// <summary>
    /// A null sprite throws here, as a mark needs its name.
    /// </summary>
    public void DrawSprite(Sprite? sprite, Rect area, Color tint, Material? material, SpriteFit fit, float pixelSize) =>
        Marks.Add((sprite!.Name, Vector2.Transform(area.Center, _toWorld), tint));

    public void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material)
    {
        // Vertices are taken in fours, in order around the quad, so i and i + 2 are opposite
        // corners: (0, 0) and (4, 2) give the middle (2, 1). The colour is the first corner's, and
        // the empty name tells a quad from a sprite.
        for (var i = 0; i < mesh.Positions.Count; i += 4)
            Marks.Add(("", Vector3.Transform((mesh.Positions[i] + mesh.Positions[i + 2]) / 2, _toWorld).XY(), mesh.Colors[i]));
    }

    /// <summary>
    /// Text, clips and masks throw, so that a drawable using them fails its test instead of leaving
    /// marks that ignore them.
    /// </summary>
    public void DrawText(TextLayout text, Color color, Material? material, Mesh? shading = null) =>
        throw new NotSupportedException();

    public void PushClip(Rect area, Vector2 softness) => throw new NotSupportedException();

    public void PushMask(Sprite? sprite, Rect area, SpriteFit fit, float pixelSize, bool inverted = false) =>
        throw new NotSupportedException();

    public void PushMask(Mesh shape, bool inverted = false) => throw new NotSupportedException();

    public void Pop() => throw new NotSupportedException();
}
