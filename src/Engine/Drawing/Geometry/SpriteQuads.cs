namespace Kestal.Engine;

/// <summary>Covers rectangles with quads.</summary>
public static class SpriteQuads
{
    /// <summary>A slice is at least this many design pixels of the picture wide, or there would be nothing to stretch.</summary>
    private const float ThinnestSlice = 0.25f;
    private const int MostTiles = 16384;

    /// <summary>Adds a sprite, or a plain rectangle for none, as <see cref="IPainter.DrawSprite"/> paints it.</summary>
    public static void AddSprite(this Mesh mesh, Sprite? sprite, Rect area, SpriteFit fit = default, float pixelSize = 1)
    {
        if (sprite is null || fit == SpriteFit.Stretch)
            mesh.AddQuad(area, sprite?.Uv ?? new Rect(0, 0, 1, 1), Color.White);
        else if (fit == SpriteFit.Sliced)
            AddSliced(mesh, sprite, area, pixelSize);
        else
            AddTiled(mesh, sprite, area, sprite.Size * pixelSize);
    }

    /// <summary>Adds a rectangle whose edges fade to nothing.</summary>
    internal static void AddSoftRect(this Mesh mesh, Rect area, Vector2 softness)
    {
        var fade = Vector2.Min(softness, area.Size / 2);
        AddGrid(mesh, [area.Min, area.Min + fade, area.Max - fade, area.Max], [default, default, default, default], Color.Clear);
    }

    private static void AddSliced(Mesh mesh, Sprite sprite, Rect area, float pixelSize)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
        var scale = Squeezed(low + high, area.Size, pixelSize);
        var uvScale = Squeezed(low + high, sprite.Size - new Vector2(ThinnestSlice), 1) * sprite.Uv.Size / sprite.Size;
        var uv = sprite.Uv;
        AddGrid(
            mesh,
            [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max],
            [uv.Min, uv.Min + low * uvScale, uv.Max - high * uvScale, uv.Max],
            Color.White);
    }

    /// <summary>The scale of two borders, which give way when there is no room for both.</summary>
    private static Vector2 Squeezed(Vector2 borders, Vector2 room, float scale) =>
        Vector2.Clamp(room / Vector2.Max(borders, new Vector2(ThinnestSlice)), Vector2.Zero, new Vector2(scale));

    private static void AddGrid(Mesh mesh, ReadOnlySpan<Vector2> cuts, ReadOnlySpan<Vector2> uvs, Color rim)
    {
        var side = cuts.Length;
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var isRim = row % (side - 1) == 0 || column % (side - 1) == 0;
                var position = new Vector3(cuts[column].X, cuts[row].Y, 0);
                var corner = mesh.AddVertex(position, new Vector2(uvs[column].X, uvs[row].Y), isRim ? rim : Color.White);
                if (row > 0 && column > 0)
                    mesh.AddQuad(corner - side - 1, corner - 1, corner, corner - side);
            }
        }
    }

    private static void AddTiled(Mesh mesh, Sprite sprite, Rect area, Vector2 tile)
    {
        tile *= MathF.Max(1, MathF.Sqrt(area.Width * area.Height / (tile.X * tile.Y * MostTiles)));

        // Half a texel is left out all round, or the atlas's gaps would show as seams.
        var texel = Vector2.One / sprite.Texture.Size;
        var uv = Rect.Around(sprite.Uv.Center, sprite.Uv.Size - texel);
        for (var y = area.Y; y < area.YMax; y += tile.Y)
        {
            for (var x = area.X; x < area.XMax; x += tile.X)
            {
                var shown = Rect.FromCorners(new Vector2(x, y), Vector2.Min(new Vector2(x, y) + tile, area.Max));
                mesh.AddQuad(shown, new Rect(uv.Min, uv.Size * shown.Size / tile), Color.White);
            }
        }
    }
}
