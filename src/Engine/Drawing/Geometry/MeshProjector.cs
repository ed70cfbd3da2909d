/*
 * Takes a mesh from its own space to the triangle batch. Draw projects all vertices, lists the
 * triangles in painting order, then drops those on an unwanted side and passes the rest, coloured
 * and lit, to the cutter. The vertex and triangle lists are refilled by each call, and the
 * projection must come first because depth sorting and the side test read its results.
 */
namespace Kestal.Engine;

/// <summary>Turns meshes into flat triangles: projected, culled, lit and sorted from far to near.</summary>
internal sealed class MeshProjector(TriangleBatch batch)
{
    private readonly TriangleCutter _cutter = new(batch);
    private readonly MeshLighting _lighting = new();
    private readonly List<ProjectedVertex> _vertices = [];
    private readonly List<(float Nearness, int FirstIndex)> _triangles = [];

    public void Draw(
        Mesh mesh, Texture? texture, Color tint, Material? material, in Matrix4x4 localToWorld, in Projection projection)
    {
        Project(mesh, tint, localToWorld * projection.Matrix);
        ListTriangles(mesh, byDepth: projection.IsPerspective && !IsFlat(mesh));
        if (material is { IsLit: true })
            _lighting.Prepare(mesh, localToWorld);

        var front = mesh.Uvs.Count > 0 ? texture : null;
        var back = material?.GetTexture(Material.BackTexture);
        foreach (var (_, first) in _triangles)
        {
            var (i, j, k) = (mesh.Indices[first], mesh.Indices[first + 1], mesh.Indices[first + 2]);
            var isFront = material is null || IsClockwise(_vertices[i], _vertices[j], _vertices[k]);
            // Sides of Front skips back triangles and the reverse; Both matches neither value, and
            // without a material nothing is skipped.
            if (material?.Sides == (isFront ? MeshSides.Back : MeshSides.Front))
                continue;

            var showsBack = !isFront && back is not null;
            batch.Use(showsBack ? back : front, material, SecondUvMap(mesh, i, j, k));
            _cutter.Add(Corner(i), Corner(j), Corner(k), projection);

            ProjectedVertex Corner(int index)
            {
                var vertex = _vertices[index];
                // Seen from behind, a picture appears mirrored, so u is turned round: 0.2 becomes
                // 0.8.
                if (showsBack)
                    vertex = vertex with { Uv = new Vector2(1 - vertex.Uv.X, vertex.Uv.Y) };
                return material is { IsLit: true } ? vertex with { Color = vertex.Color * _lighting.At(index, isFront) } : vertex;
            }
        }
    }

    private void Project(Mesh mesh, Color tint, in Matrix4x4 matrix)
    {
        _vertices.Clear();
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            _vertices.Add(new ProjectedVertex(
                Vector4.Transform(mesh.Positions[i], matrix),
                i < mesh.Uvs.Count ? mesh.Uvs[i] : Vector2.Zero,
                i < mesh.Colors.Count ? mesh.Colors[i] * tint : tint));
        }
    }

    private void ListTriangles(Mesh mesh, bool byDepth)
    {
        _triangles.Clear();
        for (var first = 0; first + 2 < mesh.Indices.Count; first += 3)
            _triangles.Add((byDepth ? -(DistanceOf(first) + DistanceOf(first + 1) + DistanceOf(first + 2)) : 0, first));
        if (byDepth)
            _triangles.Sort();

        float DistanceOf(int corner) => _vertices[mesh.Indices[corner]].Distance;
    }

    /// <summary>A flat mesh keeps the order of its triangles, which is how it layers its parts.</summary>
    private static bool IsFlat(Mesh mesh)
    {
        foreach (var position in mesh.Positions)
        {
            if (position.Z != mesh.Positions[0].Z)
                return false;
        }

        return true;
    }

    // The determinant of x, y and w also holds for triangles that reach behind the camera.
    private static bool IsClockwise(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c)
    {
        // With w at 1, the pixels (0,0), (1,0) and (0,1) give 1, which is clockwise as y points
        // down. A triangle seen edge-on gives 0 and counts as a back.
        return Vector3.Dot(Xyw(a), Vector3.Cross(Xyw(b) - Xyw(a), Xyw(c) - Xyw(a))) > 0;

        static Vector3 Xyw(in ProjectedVertex vertex) => new(vertex.Position.X, vertex.Position.Y, vertex.Position.W);
    }

    /// <summary>Skia knows one set of texture coordinates, so the second is given as the matrix that leads to it.</summary>
    private static Matrix3x2 SecondUvMap(Mesh mesh, int i, int j, int k)
    {
        // Undoing the first basis yields a point's place within the triangle, which the second
        // basis turns into second coordinates. First coordinates that lie on one line cannot be
        // inverted, so the identity is used.
        return mesh.SecondUvs.Count > 0 && Matrix3x2.Invert(Basis(mesh.Uvs), out var fromFirst)
            ? fromFirst * Basis(mesh.SecondUvs)
            : Matrix3x2.Identity;

        Matrix3x2 Basis(List<Vector2> uvs) =>
            new(uvs[j].X - uvs[i].X, uvs[j].Y - uvs[i].Y, uvs[k].X - uvs[i].X, uvs[k].Y - uvs[i].Y, uvs[i].X, uvs[i].Y);
    }
}
