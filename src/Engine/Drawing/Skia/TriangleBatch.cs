using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Gathers triangles that share a texture and a material, and hands them to Skia in one call.</summary>
internal sealed class TriangleBatch
{
    private const float StepsPerPixel = 16;
    private const int MostTriangles = 4096;

    private readonly Corners _gathered = new(MostTriangles);
    private readonly Dictionary<int, Corners> _bySize = [];
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private SKCanvas _canvas = null!;
    private DrawTarget _target;
    private Texture? _texture;
    private Material? _material;
    private Matrix3x2 _secondUvMap;
    private int _count;
    private float _detail;
    private float _pixelsPerUnit = 1;

    /// <param name="pixelsPerUnit">The target's pixels to a unit of the triangles, where they are drawn to be scaled later.</param>
    public void Begin(SKCanvas canvas, DrawTarget target, float pixelsPerUnit = 1) =>
        (_canvas, _target, _count, _pixelsPerUnit) = (canvas, target, 0, pixelsPerUnit);

    public void Use(Texture? texture, Material? material, in Matrix3x2 secondUvMap)
    {
        if (material is { Blend: BlendMode.Normal, Effect: MaterialEffect.None })
            material = null;
        // Counted for every triangle, as the one before may have been another drawable's.
        PaintFingerprint.Add(texture);
        PaintFingerprint.Add(material);
        PaintFingerprint.Add(secondUvMap);
        if (texture == _texture && material == _material && secondUvMap == _secondUvMap)
            return;

        Flush();
        (_texture, _material, _secondUvMap) = (texture, material, secondUvMap);
    }

    public void Add(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c)
    {
        if (_count == _gathered.Points.Length)
            Flush();

        if (_texture is not null)
            _detail = MathF.Max(_detail, DetailOf(a, b, c, _texture.Size / _pixelsPerUnit));
        Add(a);
        Add(b);
        Add(c);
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

    public void Flush()
    {
        if (_count == 0)
            return;

        var corners = TakeGathered();
        var detail = _detail;
        _detail = 0;
        using var effect = EffectShaders.Create(_material, _texture, _secondUvMap, _target, detail);
        var shader = effect ?? _texture?.ShaderFor(_target, detail);
        _paint.Shader = shader;
        EffectShaders.SetBlending(_paint, _material);
        var uvs = shader is null ? null : corners.Uvs;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, corners.Points, uvs, corners.Colors);
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
    }

    private void Add(in ProjectedVertex vertex)
    {
        // Software OpenGL tears the picture where it clips an edge that is upright but for a rounding error.
        var pixel = Vector2.Round(vertex.Pixel * StepsPerPixel) / StepsPerPixel;
        PaintFingerprint.Add(pixel);
        PaintFingerprint.Cover(pixel);
        PaintFingerprint.Add(vertex.Uv);
        PaintFingerprint.Add(vertex.Color);
        _gathered.Points[_count] = new SKPoint(pixel.X, pixel.Y);
        _gathered.Uvs[_count] = new SKPoint(vertex.Uv.X, vertex.Uv.Y);
        _gathered.Colors[_count++] = vertex.Color.ToSkia();
    }

    // Skia takes whole arrays only. A few sizes are kept for reuse, and filled up with triangles that have no area.
    private Corners TakeGathered()
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)_count / 3);
        if (!_bySize.TryGetValue(size, out var corners))
            _bySize[size] = corners = new Corners(size);

        Array.Copy(_gathered.Points, corners.Points, _count);
        Array.Copy(_gathered.Uvs, corners.Uvs, _count);
        Array.Copy(_gathered.Colors, corners.Colors, _count);
        corners.Points.AsSpan(_count).Fill(corners.Points[0]);
        _count = 0;
        return corners;
    }

    private sealed class Corners(int triangles)
    {
        public SKPoint[] Points { get; } = new SKPoint[triangles * 3];
        public SKPoint[] Uvs { get; } = new SKPoint[triangles * 3];
        public SKColor[] Colors { get; } = new SKColor[triangles * 3];
    }
}
