/*
 * Shades a mesh vertex by vertex: Prepare adds the world-space facing of each triangle to its
 * three corners, and At turns a corner's sum into a colour from the stage's ambient light and its
 * lights. The sums sit in one list that each Prepare overwrites, so At answers for the mesh
 * prepared last.
 */
using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>Works out how much of the stage's light reaches each vertex of a mesh, on either side.</summary>
internal sealed class MeshLighting
{
    private readonly List<Vector3> _normals = [];

    public void Prepare(Mesh mesh, in Matrix4x4 localToWorld)
    {
        CollectionsMarshal.SetCount(_normals, mesh.Positions.Count);
        var normals = CollectionsMarshal.AsSpan(_normals);
        // The list is reused, so without this the additions below would start from the previous
        // mesh's sums.
        normals.Clear();
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var normal = Vector3.Cross(
                Vector3.TransformNormal(mesh.Positions[b] - mesh.Positions[a], localToWorld),
                Vector3.TransformNormal(mesh.Positions[c] - mesh.Positions[a], localToWorld)).Direction();
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
    }

    public Color At(int vertex, bool isFront)
    {
        var stage = World.Current.Get<Stage>();
        var normal = _normals[vertex].Direction() * (isFront ? 1 : -1);
        var sum = stage.AmbientLight;
        foreach (var light in stage.Lights)
            sum += light.Color * (light.Intensity * MathF.Max(0, -Vector3.Dot(normal, light.Transform.Forward)));
        return sum.WithAlpha(1);
    }
}
