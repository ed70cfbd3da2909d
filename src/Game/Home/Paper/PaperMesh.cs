namespace Kestal.Home;

/// <summary>One part of the book, in the colour of the main light.</summary>
public sealed class PaperMesh : Drawable
{
    public Mesh Mesh { get; } = new();

    public Func<Texture?>? Picture { get; init; }

    public override void Paint(IPainter painter) =>
        painter.DrawMesh(Mesh, Picture?.Invoke(), BookManager.Instance.PaperTint, Material);

    /// <summary>Adds a face that shows the whole picture; its corners run clockwise from the picture's bottom left.</summary>
    public void AddFace(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float light = 1) => Mesh.AddQuad(
        Add(a, Vector2.Zero, light), Add(b, Vector2.UnitY, light), Add(c, Vector2.One, light), Add(d, Vector2.UnitX, light));

    /// <summary>Adds a sheet of strips; each line across it runs from the bottom of its picture to the top.</summary>
    public void AddStrips(int strips, Func<int, (Vector3 From, Vector3 To, Vector2 FromUv, Vector2 ToUv, float Light)> lineAt)
    {
        for (var i = 0; i <= strips; i++)
        {
            var line = lineAt(i);
            var from = Add(line.From, line.FromUv, line.Light);
            var to = Add(line.To, line.ToUv, line.Light);
            if (i > 0)
                Mesh.AddQuad(from - 2, to - 2, to, from);
        }
    }

    /// <summary>Shade on paper leans to plum: green goes first.</summary>
    private int Add(Vector3 position, Vector2 uv, float light) =>
        Mesh.AddVertex(position, uv, new Color(light, MathF.Pow(light, 1.25f), light));
}
