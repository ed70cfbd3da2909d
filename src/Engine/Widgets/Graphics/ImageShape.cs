namespace Kestal.Engine;

/// <summary>Cuts a sprite over a rectangle into quads.</summary>
internal readonly struct ImageShape(Rect area, Sprite? sprite, Color color)
{
    private const int SlicesAcross = 3;
    private const int Quarters = 4;

    private readonly Rect _uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);

    /// <summary>Adds as much of the nine slices as lies between two corners, given as fractions of the rectangle.</summary>
    public void AddSlices(Mesh mesh, float borderScale, Vector2 from, Vector2 to)
    {
        var border = borderScale > 0 ? sprite!.Border : Vector4.Zero;
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        var scale = Vector2.Min(new Vector2(borderScale), area.Size / Vector2.Max(low + high, Vector2.One));
        var uvPerPixel = _uv.Size / (sprite?.Size ?? Vector2.One);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [_uv.Min, _uv.Min + low * uvPerPixel, _uv.Max - high * uvPerPixel, _uv.Max];

        var shown = Rect.FromCorners(area.Min + area.Size * from, area.Min + area.Size * to);
        for (var row = 0; row < SlicesAcross; row++)
        {
            for (var column = 0; column < SlicesAcross; column++)
                AddShownPart(mesh, Cell(cuts, column, row), Cell(uvCuts, column, row), shown);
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

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromCorners(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    /// <summary>Where a ray from the centre leaves a square of side 1.</summary>
    private static Vector2 EdgeAt(float angle)
    {
        var (x, y) = MathF.SinCos(angle);
        return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private int AddVertex(Mesh mesh, Vector2 fromCenter) =>
        mesh.AddVertex((area.Center + area.Size * fromCenter).WithZ(), _uv.Center + _uv.Size * fromCenter, color);

    private void AddShownPart(Mesh mesh, Rect cell, Rect uv, Rect shown)
    {
        var part = Rect.FromCorners(Vector2.Max(cell.Min, shown.Min), Vector2.Min(cell.Max, shown.Max));
        if (part is not { Width: > 0, Height: > 0 })
            return;

        var uvPerUnit = uv.Size / cell.Size;
        mesh.AddQuad(part, new Rect(uv.Min + (part.Min - cell.Min) * uvPerUnit, part.Size * uvPerUnit), color);
    }
}
