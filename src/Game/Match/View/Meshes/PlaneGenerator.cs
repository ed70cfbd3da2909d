/*
 * Builds one rectangular quad from the public fields, which are read only when createMesh runs,
 * and hands it to the object's mesh renderer, adding that renderer when there is none.
 */
namespace Kestal.Match;

public enum PlaneUp { X, Y, Z }

public enum NormalUp { Pos, Neg }

/// <summary>Gives its object a flat rectangle to draw.</summary>
public sealed class PlaneGenerator : Component
{
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public float width = 8;

    /// <summary>0 takes the width times <see cref="ratio"/>.</summary>
    public float height;
    public float ratio = 1;
    public PlaneUp planeUp;
    public NormalUp normalUp;
    public Vector2 anchorOrigin = new(0.5f);

    /// <summary>Clockwise from the lower left.</summary>
    public Vector2[] uvs = [.. Corners];

    public Mesh createMesh()
    {
        var size = new Vector2(width, height == 0 ? width * ratio : height);
        var mesh = new Mesh();
        // Needs four entries in uvs: Zip stops at the shorter list, while the indices below name
        // vertices 0 to 3.
        foreach (var (corner, uv) in Corners.Zip(uvs))
            mesh.AddVertex(InPlane((corner - anchorOrigin) * size), uv, Color.White);

        // Swapping the last two indices of each triangle reverses its winding, so Neg faces the
        // opposite way to Pos.
        mesh.Indices.AddRange(normalUp == NormalUp.Pos ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2]);
        return SceneObject.GetOrAddComponent<MeshRenderer>().Mesh = mesh;
    }

    private Vector3 InPlane(Vector2 point) => planeUp switch
    {
        PlaneUp.X => new Vector3(0, point.Y, point.X),
        PlaneUp.Y => new Vector3(point.X, 0, point.Y),
        _ => point.WithZ(),
    };
}
