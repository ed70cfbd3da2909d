namespace Kestal.DevTools;

/// <summary>
/// The guide shapes of the developer scenes' markers: lines on a layer of their own, which only the guide camera of a
/// developer scene shows. A point is drawn in an oblique view, so that depth reads as a step up and to the right.
/// </summary>
public static class DevGuides
{
    public const int Layer = 30;
    public const float LineWidth = 0.03f;
    private const float DepthShift = 0.35f;
    private const int CircleSteps = 32;

    /// <summary>Whether the guides show; the developer scenes switch it.</summary>
    public static bool IsOn { get; set; }

    public static Vector3 Project(Vector3 point) => new(point.X + (DepthShift * point.Z), point.Y + (DepthShift * point.Z), 0);

    /// <summary>A circle of the radius about the centre, as seen from the front.</summary>
    public static IEnumerable<Vector3> Circle(Vector3 centre, float radius) =>
        Enumerable.Range(0, CircleSteps).Select(step =>
        {
            var angle = MathF.Tau * step / CircleSteps;
            return Project(centre) + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
        });

    /// <summary>A guide line under a marker, in world space on the guide layer, shown only while the guides are on.</summary>
    public static LineRenderer Line(Component owner, string name, Color color, bool loop)
    {
        var line = new SceneObject(name, owner.Transform) { Layer = Layer }.AddComponent<LineRenderer>();
        (line.IsInWorldSpace, line.Loop, line.Width, line.Color) = (true, loop, LineWidth, color);
        return line;
    }

    public static void Show(LineRenderer line, IEnumerable<Vector3> points)
    {
        line.Points = [.. points];
        line.SceneObject.SetActive(IsOn && line.Points.Count > 1);
    }
}
