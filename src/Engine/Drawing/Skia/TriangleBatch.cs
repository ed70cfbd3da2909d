using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// Gathers triangles that share a texture and a material, and hands them to Skia in one call. A few such draws stay open
/// at once: a triangle joins an earlier draw of its kind when nothing gathered after that draw overlaps it, so that
/// sparks of two kinds that take turns, as effects' are, still make two draws and not one for each spark. Triangles that
/// overlap keep their order, so the picture is the same as drawn one by one.
/// </summary>
internal sealed class TriangleBatch
{
    private const float StepsPerPixel = 16;
    private const int MostTriangles = 4096;

    /// <summary>How many draws are gathered at once; each one more costs every triangle a look at it.</summary>
    private const int MostOpen = 8;

    /// <summary>The side, in pixels, of the squares in which the open draws note what they cover.</summary>
    private const int TileSide = 32;

    /// <summary>Pixels around a triangle's bounds that count as covered too, for the edges that rasterising spreads.</summary>
    private const float Margin = 1;

    private readonly Draw[] _open = [.. Enumerable.Range(0, MostOpen).Select(_ => new Draw())];
    private readonly Dictionary<int, Corners> _bySize = [];
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private SKCanvas _canvas = null!;
    private DrawTarget _target;
    private State _state;
    private int _openCount;
    private float _pixelsPerUnit = 1;

    /// <summary>
    /// For each tile, the latest open draw that covers it, as its index plus one, beside the round of gathering that noted
    /// it: a tile noted in an earlier round is covered by none.
    /// </summary>
    private (int Round, int Latest)[] _tiles = [];
    private int _round;
    private int _columns;
    private int _rows;

    /// <param name="pixelsPerUnit">The target's pixels to a unit of the triangles, where they are drawn to be scaled later.</param>
    public void Begin(SKCanvas canvas, DrawTarget target, float pixelsPerUnit = 1)
    {
        (_canvas, _target, _openCount, _pixelsPerUnit) = (canvas, target, 0, pixelsPerUnit);
        var bounds = canvas.DeviceClipBounds;
        (_columns, _rows) = (Math.Max(1, bounds.Right / TileSide + 1), Math.Max(1, bounds.Bottom / TileSide + 1));
        if (_tiles.Length < _columns * _rows)
            _tiles = new (int, int)[_columns * _rows];
        _round++;
    }

    public void Use(Texture? texture, Material? material, in Matrix3x2 secondUvMap)
    {
        if (material is { Blend: BlendMode.Normal, Effect: MaterialEffect.None })
            material = null;
        // Counted for every triangle, as the one before may have been another drawable's.
        PaintFingerprint.Add(texture);
        PaintFingerprint.Add(material);
        PaintFingerprint.Add(secondUvMap);
        _state = new State(texture, material, secondUvMap);
    }

    public void Add(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c)
    {
        var (pixelA, pixelB, pixelC) = (Add(a), Add(b), Add(c));
        var min = Vector2.Min(pixelA, Vector2.Min(pixelB, pixelC)) - new Vector2(Margin);
        var max = Vector2.Max(pixelA, Vector2.Max(pixelB, pixelC)) + new Vector2(Margin);
        var (left, bottom) = TileOf(min);
        var (right, top) = TileOf(max);
        var draw = DrawFor(LatestOver(left, bottom, right, top));
        var into = _open[draw];
        if (_state.Texture is not null)
            into.Detail = MathF.Max(into.Detail, DetailOf(a, b, c, _state.Texture.Size / _pixelsPerUnit));
        into.Add(pixelA, a, pixelB, b, pixelC, c);
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
                _tiles[row * _columns + column] = (_round, draw + 1);
        }
    }

    /// <summary>
    /// The share of a texture's resolution that a triangle shows: frame pixels to a texture pixel along the direction in
    /// which it shrinks most, which is what chooses the level of a picture that a card samples.
    /// </summary>
    internal static float DetailOf(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c, Vector2 textureSize)
    {
        var (pixelsB, pixelsC) = (b.Pixel - a.Pixel, c.Pixel - a.Pixel);
        var (texelsB, texelsC) = ((b.Uv - a.Uv) * textureSize, (c.Uv - a.Uv) * textureSize);
        var area = pixelsB.X * pixelsC.Y - pixelsC.X * pixelsB.Y;
        if (area == 0)
            return 0;

        // Texture pixels crossed by a step of one frame pixel across and one up.
        var across = (texelsB * pixelsC.Y - texelsC * pixelsB.Y) / area;
        var up = (texelsC * pixelsB.X - texelsB * pixelsC.X) / area;
        var texelsPerPixel = MathF.Max(across.Length(), up.Length());
        return texelsPerPixel > 0 ? MathF.Min(1, 1 / texelsPerPixel) : 0;
    }

    /// <summary>Hands all that is gathered to Skia, in order, before something else is drawn.</summary>
    public void Flush()
    {
        for (var i = 0; i < _openCount; i++)
            Send(_open[i]);
        _openCount = 0;
        _round++;
    }

    /// <summary>The open draw of the current kind from the given one on, opened if there is none.</summary>
    private int DrawFor(int latestOver)
    {
        for (var i = _openCount - 1; i >= Math.Max(latestOver, 0); i--)
        {
            if (_open[i].State == _state && _open[i].Count < MostTriangles * 3)
                return i;
        }

        if (_openCount == MostOpen)
            Flush();
        _open[_openCount].Open(_state);
        return _openCount++;
    }

    /// <summary>The latest open draw that covers any of the tiles, or -1 for none.</summary>
    private int LatestOver(int left, int bottom, int right, int top)
    {
        var latest = -1;
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                var (round, draw) = _tiles[row * _columns + column];
                if (round == _round)
                    latest = Math.Max(latest, draw - 1);
            }
        }

        return latest;
    }

    private (int Column, int Row) TileOf(Vector2 pixel) =>
        (Math.Clamp((int)MathF.Floor(pixel.X / TileSide), 0, _columns - 1),
            Math.Clamp((int)MathF.Floor(pixel.Y / TileSide), 0, _rows - 1));

    private static Vector2 Add(in ProjectedVertex vertex)
    {
        // Software OpenGL tears the picture where it clips an edge that is upright but for a rounding error.
        var pixel = Vector2.Round(vertex.Pixel * StepsPerPixel) / StepsPerPixel;
        PaintFingerprint.Add(pixel);
        PaintFingerprint.Cover(pixel);
        PaintFingerprint.Add(vertex.Uv);
        PaintFingerprint.Add(vertex.Color);
        return pixel;
    }

    private void Send(Draw draw)
    {
        var corners = TakeGathered(draw);
        var (texture, material, secondUvMap) = draw.State;
        using var effect = EffectShaders.Create(material, texture, secondUvMap, _target, draw.Detail);
        var shader = effect ?? texture?.ShaderFor(_target, draw.Detail);
        _paint.Shader = shader;
        EffectShaders.SetBlending(_paint, material);
        var uvs = shader is null ? null : corners.Uvs;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, corners.Points, uvs, corners.Colors);
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);

        // The paint is kept for the next draw; its shader would keep the picture on the card after the picture let go of it.
        _paint.Shader = null;
    }

    // Skia takes whole arrays only. A few sizes are kept for reuse, and filled up with triangles that have no area.
    private Corners TakeGathered(Draw draw)
    {
        var count = draw.Count;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)count / 3);
        if (!_bySize.TryGetValue(size, out var corners))
            _bySize[size] = corners = new Corners(size);

        Array.Copy(draw.Corners.Points, corners.Points, count);
        Array.Copy(draw.Corners.Uvs, corners.Uvs, count);
        Array.Copy(draw.Corners.Colors, corners.Colors, count);
        corners.Points.AsSpan(count).Fill(corners.Points[0]);
        return corners;
    }

    private readonly record struct State(Texture? Texture, Material? Material, Matrix3x2 SecondUvMap);

    /// <summary>One open draw: its kind, the corners gathered for it and the detail they show of its texture.</summary>
    private sealed class Draw
    {
        public Corners Corners { get; private set; } = new(triangles: 64);

        public State State { get; private set; }

        public int Count { get; private set; }

        public float Detail { get; set; }

        public void Open(State state) => (State, Count, Detail) = (state, 0, 0);

        public void Add(Vector2 pixelA, in ProjectedVertex a, Vector2 pixelB, in ProjectedVertex b, Vector2 pixelC, in ProjectedVertex c)
        {
            if (Count == Corners.Points.Length)
                Corners = Corners.Grown();
            Put(pixelA, a);
            Put(pixelB, b);
            Put(pixelC, c);
        }

        private void Put(Vector2 pixel, in ProjectedVertex vertex)
        {
            Corners.Points[Count] = new SKPoint(pixel.X, pixel.Y);
            Corners.Uvs[Count] = new SKPoint(vertex.Uv.X, vertex.Uv.Y);
            Corners.Colors[Count++] = vertex.Color.ToSkia();
        }
    }

    private sealed class Corners(int triangles)
    {
        public SKPoint[] Points { get; } = new SKPoint[triangles * 3];
        public SKPoint[] Uvs { get; } = new SKPoint[triangles * 3];
        public SKColor[] Colors { get; } = new SKColor[triangles * 3];

        public Corners Grown()
        {
            var grown = new Corners(Points.Length / 3 * 2);
            Points.CopyTo(grown.Points, 0);
            Uvs.CopyTo(grown.Uvs, 0);
            Colors.CopyTo(grown.Colors, 0);
            return grown;
        }
    }
}
