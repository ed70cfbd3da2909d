namespace Kestal.DevTools;

/// <summary>A marker that shows, among the guides, a small sphere at its place and a line along where it faces.</summary>
public sealed class LightGizmo : Component
{
    private const float Radius = 0.1f;
    private const float Reach = 0.5f;

    public Color color = new(1, 0.9f, 0.4f);

    private LineRenderer? _sphere;
    private LineRenderer? _ray;

    protected override void OnLateFrame(float deltaTime)
    {
        if (!DevGuides.IsOn && _sphere is null)
            return;

        _sphere ??= DevGuides.Line(this, "Sphere", color, loop: true);
        _ray ??= DevGuides.Line(this, "Ray", color, loop: false);
        var position = Transform.Position;
        DevGuides.Show(_sphere, DevGuides.Circle(position, Radius));
        DevGuides.Show(_ray, [DevGuides.Project(position), DevGuides.Project(position + (Reach * Transform.Forward))]);
    }
}
