namespace Kestal.Engine;

/// <summary>Cuts a sprite over a rectangle into quads.</summary>
internal readonly struct ImageShape(Rect area, Sprite? sprite, Color color)
{
    private const int Quarters = 4;
    private const int IndicesToAQuad = 6;

    private static readonly Mesh Whole = new();

    private readonly Rect _uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);

    /// <summary>Adds as much of the picture as lies between two corners, given as fractions of the rectangle.</summary>
    public void AddPart(Mesh mesh, SpriteFit fit, float borderScale, Vector2 from, Vector2 to)
    {
        Whole.Clear();
        Whole.AddSprite(sprite, area, fit, borderScale);
        var shown = Rect.FromCorners(area.Min + area.Size * from, area.Min + area.Size * to);
        for (var i = 0; i < Whole.Indices.Count; i += IndicesToAQuad)
        {
            var (low, high) = (Whole.Indices[i], Whole.Indices[i + 2]);
            var cell = Rect.FromCorners(Whole.Positions[low].XY(), Whole.Positions[high].XY());
            AddCropped(mesh, cell, Rect.FromCorners(Whole.Uvs[low], Whole.Uvs[high]), shown);
        }
    }

    /// <summary>Adds the part that a clock's hand sweeps from the top, one quad to each quarter.</summary>
    public void AddSector(Mesh mesh, float amount, bool anticlockwise)
    {
        var turn = anticlockwise ? -MathF.Tau / Quarters : MathF.Tau / Quarters;
        for (var quarter = 0; quarter < amount * Quarters; quarter++)
        {
            var end = MathF.Min(quarter + 1, amount * Quarters);
            mesh.AddQuad(
                AddVertex(mesh, Vector2.Zero),
                AddVertex(mesh, EdgeAt(quarter * turn)),
                AddVertex(mesh, EdgeAt(MathF.Min(quarter + 0.5f, end) * turn)),
                AddVertex(mesh, EdgeAt(end * turn)));
        }
    }

    /// <summary>Where a ray from the centre leaves a square of side 1.</summary>
    private static Vector2 EdgeAt(float angle)
    {
        var (x, y) = MathF.SinCos(angle);
        return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private int AddVertex(Mesh mesh, Vector2 fromCenter) =>
        mesh.AddVertex((area.Center + area.Size * fromCenter).WithZ(), _uv.Center + _uv.Size * fromCenter, color);

    private void AddCropped(Mesh mesh, Rect cell, Rect uv, Rect shown)
    {
        var part = Rect.FromCorners(Vector2.Max(cell.Min, shown.Min), Vector2.Min(cell.Max, shown.Max));
        if (part is not { Width: > 0, Height: > 0 })
            return;

        var uvPerUnit = uv.Size / cell.Size;
        mesh.AddQuad(part, new Rect(uv.Min + (part.Min - cell.Min) * uvPerUnit, part.Size * uvPerUnit), color);
    }
}
