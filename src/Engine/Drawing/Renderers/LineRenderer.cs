namespace Kestal.Engine;

/// <summary>Shows a ribbon through points, flat in x and y, with a picture stretched along it.</summary>
public sealed class LineRenderer : Drawable
{
    /// <summary>A corner reaches out at most this many half widths.</summary>
    private const float MitreLimit = 2;

    /// <summary>Each stretch is cut this often when width or colour changes along the line.</summary>
    private const int ShadingSteps = 8;

    private readonly Mesh _mesh = new();

    [Authored]
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the world's space, and not the object's.</summary>
    [Authored]
    public bool IsInWorldSpace { get; set; }

    /// <summary>Whether the last point is joined to the first.</summary>
    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from the start of the line at 0 to its end at 1.</summary>
    [Authored]
    public Curve? WidthCurve { get; set; }

    [Authored]
    public ColorGradient? Gradient { get; set; }

    /// <summary>Null for the material's texture, or plain colour.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>How often a repeating texture fits along the line.</summary>
    [Authored]
    public float Tiling { get; set; } = 1;

    private int Stretches => Loop ? Points.Count : Points.Count - 1;

    public override void Paint(IPainter painter)
    {
        var length = 0f;
        for (var i = 0; i < Stretches; i++)
            length += Along(i).Length();
        if (length == 0)
            return;

        BuildRibbon(length);
        if (IsInWorldSpace)
            painter.SetTransform(Matrix4x4.Identity);
        painter.DrawMesh(_mesh, Sprite?.Texture, Color, Material);
    }

    private void BuildRibbon(float length)
    {
        _mesh.Clear();
        AddRung(Points[0], Across(0), 0);
        var (covered, steps) = (0f, WidthCurve is null && Gradient is null ? 1 : ShadingSteps);
        for (var i = 0; i < Stretches; i++)
        {
            var along = Along(i);
            for (var step = 1; step <= steps; step++)
            {
                var t = (float)step / steps;
                var progress = (covered + along.Length() * t) / length;
                AddRung(Points[i] + along * t, Vector2.Lerp(Across(i), Across(i + 1), t), progress);
            }

            covered += along.Length();
        }
    }

    private void AddRung(Vector3 center, Vector2 across, float progress)
    {
        var reach = across.WithZ() * Width / 2 * (WidthCurve?.Evaluate(progress) ?? 1);
        var (uv, color) = (Sprite?.Uv ?? new Rect(0, 0, Tiling, 1), Gradient?.Evaluate(progress) ?? Color.White);
        var u = uv.X + uv.Width * progress;
        var right = _mesh.AddVertex(center - reach, new Vector2(u, uv.Y), color);
        var left = _mesh.AddVertex(center + reach, new Vector2(u, uv.YMax), color);
        if (right > 0)
            _mesh.AddQuad(right - 2, left - 2, left, right);
    }

    /// <summary>From a point to the next; the ends of an open line carry straight on.</summary>
    private Vector3 Along(int point)
    {
        var from = Loop ? (point + Points.Count) % Points.Count : Math.Clamp(point, 0, Stretches - 1);
        return Points[(from + 1) % Points.Count] - Points[from];
    }

    /// <summary>From a point to the ribbon's left edge, in half widths.</summary>
    private Vector2 Across(int point)
    {
        var (arriving, leaving) = (Along(point - 1).XY().Direction(), Along(point).XY().Direction());
        var heading = (arriving + leaving).Direction();
        var squareness = MathF.Max(Vector2.Dot(heading, arriving), Vector2.Dot(heading, leaving));
        return new Vector2(-heading.Y, heading.X) / MathF.Max(squareness, 1 / MitreLimit);
    }
}
