/*
 * Hands one corner array both to the mesh as vertices and to the triangulator when the component
 * is created, then shows the mesh through a renderer on the same object.
 */
namespace Kestal.DevTools;

/// <summary>Cuts a twelve-cornered outline into triangles and shows them as a mesh.</summary>
public sealed class PolygonTester : Component
{
    public static readonly Vector2[] Outline =
    [
        new(0, 0), new(0, 50), new(50, 50), new(50, 100), new(0, 100), new(0, 150),
        new(150, 150), new(150, 100), new(100, 100), new(100, 50), new(150, 50), new(150, 0),
    ];

    public Mesh Mesh { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var corner in Outline)
            Mesh.AddVertex(corner.WithZ(), Vector2.Zero, new Color(1, 1, 1));
        // The vertices were added in outline order, so the triangulator's indices fit the mesh
        // unchanged.
        Mesh.Indices.AddRange(new Triangulator(Outline).Triangulate());
        var shown = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        shown.Mesh = Mesh;
    }
}
