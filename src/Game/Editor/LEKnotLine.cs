namespace Kestal.LevelEditor;

/// <summary>One knot line drawn on the board: a ribbon through the centres of its cells.</summary>
public sealed class LEKnotLine : Graphic
{
    public const float Width = 6;

    public List<Vector2> Points { get; } = [];

    protected override void BuildMesh(Mesh mesh)
    {
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var (from, to) = (Points[i], Points[i + 1]);
            var along = to - from;
            if (along.LengthSquared() == 0)
                continue;

            var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Width / 2);
            var first = mesh.AddVertex((from - across).WithZ(), Vector2.Zero, Color);
            mesh.AddVertex((from + across).WithZ(), Vector2.UnitY, Color);
            mesh.AddVertex((to + across).WithZ(), Vector2.One, Color);
            mesh.AddVertex((to - across).WithZ(), Vector2.UnitX, Color);
            mesh.AddQuad(first, first + 1, first + 2, first + 3);
        }
    }
}
