namespace Kestal.Match;

/// <summary>Small ready-made meshes.</summary>
public static class MeshUtils
{
    /// <summary>A square of one unit that shows a part of a texture.</summary>
    public static Mesh DynamicQuadMesh(Rect rect) => Mesh.Quad(Rect.Around(Vector2.Zero, Vector2.One), rect);
}
