namespace Kestal.LevelEditor;

/// <summary>
/// One knot line drawn on the board: a cord of its own hue through the centres of its cells, lit from the upper left, with a
/// darker edge, a highlight along its top, a soft shadow and round bends.
/// </summary>
public sealed class LEKnotLine : Graphic
{
    public const float Width = 10;

    /// <summary>The darker edge on each side of the cord.</summary>
    public const float EdgeWidth = 2;

    private const float HighlightWidth = 2.5f;
    private const int RoundSteps = 16;

    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-1, 1));
    private static readonly Vector2 ShadowOffset = new(1.5f, -2.5f);
    private static readonly Color Shadow = new(0.1f, 0.06f, 0.16f, 0.35f);
    private static readonly Color Shine = new(1, 1, 1, 0.7f);

    /// <summary>The light, middle and dark tone of one line's cord.</summary>
    public readonly record struct Hue(Color Light, Color Main, Color Dark)
    {
        public static Hue Of(string light, string main, string dark) => new(Color.Parse(light), Color.Parse(main), Color.Parse(dark));
    }

    public List<Vector2> Points { get; } = [];

    public Hue Tone { get; set; } = Hue.Of("#fcc6d2", "#f58aa0", "#a8324f");

    protected override void BuildMesh(Mesh mesh)
    {
        var outer = (Width / 2) + EdgeWidth;
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            // Bands alone: discs would lay the see-through shadow twice at every bend.
            if (Across(Points[i], Points[i + 1]) is { } across)
                Band(mesh, Points[i] + ShadowOffset, Points[i + 1] + ShadowOffset, across * outer, _ => Shadow);
        }

        Cord(mesh, outer, _ => Tone.Dark);
        Cord(mesh, Width / 2, side => Color.Lerp(Tone.Main, Tone.Light, (Vector2.Dot(side, Light) + 1) / 2));
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            if (Across(Points[i], Points[i + 1]) is not { } across)
                continue;

            var lit = Vector2.Dot(across, Light) >= 0 ? across : -across;
            var middle = lit * ((Width / 2) - EdgeWidth);
            Band(mesh, Points[i] + middle, Points[i + 1] + middle, lit * (HighlightWidth / 2), _ => Shine);
        }
    }

    /// <summary>The whole cord at one half width: a band along each stretch and a disc at each point, so bends stay round.</summary>
    private void Cord(Mesh mesh, float halfWidth, Func<Vector2, Color> shade)
    {
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            if (Across(Points[i], Points[i + 1]) is { } across)
                Band(mesh, Points[i], Points[i + 1], across * halfWidth, shade);
        }

        if (Points.Count > 1)
        {
            foreach (var point in Points)
                Disc(mesh, point, halfWidth, shade);
        }
    }

    /// <summary>The unit normal of a stretch, or null where its two ends meet.</summary>
    private static Vector2? Across(Vector2 from, Vector2 to)
    {
        var along = to - from;
        return along.LengthSquared() == 0 ? null : Vector2.Normalize(new Vector2(-along.Y, along.X));
    }

    private static void Band(Mesh mesh, Vector2 from, Vector2 to, Vector2 across, Func<Vector2, Color> shade)
    {
        var side = Vector2.Normalize(across);
        var (left, right) = (shade(side), shade(-side));
        var first = mesh.AddVertex((from - across).WithZ(), Vector2.Zero, right);
        mesh.AddVertex((from + across).WithZ(), Vector2.UnitY, left);
        mesh.AddVertex((to + across).WithZ(), Vector2.One, left);
        mesh.AddVertex((to - across).WithZ(), Vector2.UnitX, right);
        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }

    private static void Disc(Mesh mesh, Vector2 centre, float radius, Func<Vector2, Color> shade)
    {
        var middle = mesh.AddVertex(centre.WithZ(), new Vector2(0.5f), Color.Lerp(shade(Vector2.UnitX), shade(-Vector2.UnitX), 0.5f));
        for (var step = 0; step < RoundSteps; step++)
        {
            var angle = step * MathF.Tau / RoundSteps;
            var side = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            mesh.AddVertex((centre + (side * radius)).WithZ(), new Vector2(0.5f) + (side / 2), shade(side));
        }

        for (var step = 0; step < RoundSteps; step++)
            mesh.AddTriangle(middle, middle + 1 + ((step + 1) % RoundSteps), middle + 1 + step);
    }
}
