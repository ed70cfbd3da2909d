using Kestal.DevTools;

namespace Kestal.Dress;

/// <summary>
/// Marks a place in a scene and the room it stands for. Among the guides of a developer scene it shows a sphere at its
/// place and the room as a rectangle in the horizontal plane; nothing is drawn while the guides are off.
/// </summary>
public sealed class D3Point : Component
{
    public Color color = new(1, 1, 1);
    public float raduis;
    public float width = 1;
    public float height = 1;

    private LineRenderer? _sphere;
    private LineRenderer? _rectangle;

    public Vector3 Size => new(width, Transform.Position.Y, height);

    public Vector3 Pos => Transform.Position;

    /// <summary>The rectangle's corners, in turn.</summary>
    public Vector3[] Corners()
    {
        var (x, y, z) = (Pos.X, Pos.Y, Pos.Z);
        var (w, h) = (width / 2, height / 2);
        return [new(x - w, y, z + h), new(x + w, y, z + h), new(x + w, y, z - h), new(x - w, y, z - h)];
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (!DevGuides.IsOn && _sphere is null)
            return;

        _sphere ??= DevGuides.Line(this, "Sphere", color, loop: true);
        _rectangle ??= DevGuides.Line(this, "Rectangle", color, loop: true);
        DevGuides.Show(_sphere, raduis > 0 ? DevGuides.Circle(Pos, raduis) : []);
        DevGuides.Show(_rectangle, Corners().Select(DevGuides.Project));
    }
}
