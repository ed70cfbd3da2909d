/*
 * Recolours a mesh in Modify by one of two paths. With isMid, each quad is split at its upright
 * centre line and only the vertices added there get the second colour; otherwise the existing
 * vertices are blended by their position along one axis.
 */
namespace Kestal.UI;

/// <summary>Blends the graphic on its object from its own colour into a second one.</summary>
public sealed class Gradation : Component, IMeshEffect
{
    private const int QuadCorners = 4;

    /// <summary>
    /// Read only when isMid is false.
    /// </summary>
    public Direction mDirection;
    public Color color = Color.White;

    /// <summary>True colours the upright centre line of every quad; false runs across the whole graphic.</summary>
    public bool isMid = true;

    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    public void Modify(Mesh mesh)
    {
        if (mesh.Positions.Count == 0)
            return;

        if (isMid)
            ColorCenterLines(mesh);
        else
            ColorWhole(mesh, axis: mDirection == Direction.Horizontal ? 0 : 1);
    }

    private void ColorCenterLines(Mesh mesh)
    {
        // Counted before the loop adds vertices, so only original corners are walked; a count not
        // divisible by four leaves the mesh unchanged.
        var corners = mesh.Positions.Count;
        if (corners % QuadCorners != 0)
            return;

        // The old quads must go, or they would be drawn along with their halves.
        mesh.Indices.Clear();
        for (var first = 0; first < corners; first += QuadCorners)
        {
            var (bottomLeft, topLeft, topRight, bottomRight) = (first, first + 1, first + 2, first + 3);
            var (top, bottom) = (AddBetween(mesh, topLeft, topRight), AddBetween(mesh, bottomLeft, bottomRight));
            mesh.AddQuad(bottomLeft, topLeft, top, bottom);
            mesh.AddQuad(top, topRight, bottomRight, bottom);
        }
    }

    private int AddBetween(Mesh mesh, int a, int b) =>
        mesh.AddVertex((mesh.Positions[a] + mesh.Positions[b]) / 2, (mesh.Uvs[a] + mesh.Uvs[b]) / 2, color);

    private void ColorWhole(Mesh mesh, int axis)
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (var position in mesh.Positions)
            (least, most) = (MathF.Min(least, position[axis]), MathF.Max(most, position[axis]));

        // Read before the loop overwrites it. With extents 0 and 10, a vertex at 5 gets an even
        // mix of both colours.
        var start = mesh.Colors[0];
        for (var i = 0; i < mesh.Colors.Count; i++)
            mesh.Colors[i] = Color.Lerp(start, color, Scalar.InverseLerp(least, most, mesh.Positions[i][axis]));
    }
}
