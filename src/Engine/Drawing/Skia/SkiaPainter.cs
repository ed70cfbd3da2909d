/*
 * Turns the paint calls of drawables into pixels on one canvas. Sprites and meshes go through the
 * projector into a triangle batch that is held back, while text, clips and layers act on the
 * canvas at once, so the batch is flushed before them to keep the order. Begin has to come before
 * painting and End after it, or the last triangles stay in the batch. Steps that set the canvas's
 * matrix reset it, as batched triangles are already in pixels. A mask opens a layer when pushed
 * and is blended over it when popped.
 */
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Paints on a Skia canvas. All but text becomes triangles in the canvas's pixels, so that it batches.</summary>
internal sealed class SkiaPainter : IPainter, IPaintParts
{
    private readonly TriangleBatch _batch = new();
    private readonly MeshProjector _projector;
    private readonly Mesh _scratch = new();
    /// <summary>
    /// One entry for each open push, null for a plain clip, so that the pop knows whether there is
    /// a layer to close as well.
    /// </summary>
    private readonly Stack<Mask?> _masks = [];
    private readonly SKPaint _textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _keepCovered = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint _eraseCovered = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint _recolorCovered = new() { BlendMode = SKBlendMode.SrcATop };
    private SKCanvas _canvas = null!;
    private Projection _projection;
    private Matrix4x4 _localToWorld;

    public SkiaPainter() => _projector = new MeshProjector(_batch);

    public Camera? Camera { get; private set; }

    /// <summary>Gathers what each part of the picture paints, while a window's frame is painted.</summary>
    public PaintRegions? Regions { get; set; }

    private Matrix4x4 LocalToPixels => _localToWorld * _projection.Matrix;

    /// <param name="pixelsPerUnit">The target's pixels to a unit of the area, where it is drawn to be scaled later.</param>
    public void Begin(SKCanvas canvas, DrawTarget target, Camera? camera, Rect pixels, float pixelsPerUnit = 1)
    {
        (_canvas, Camera) = (canvas, camera);
        _projection = camera is null ? Projection.OfScreen(pixels) : Projection.Of(camera, pixels);
        _batch.Begin(canvas, target, pixelsPerUnit);
    }

    public void End() => _batch.Flush();

    /// <summary>Paints one drawable, and closes whatever clips it leaves open by failing.</summary>
    public void Paint(Drawable drawable)
    {
        BeginPart(drawable, PartRole.Content);
        if (drawable.ClipArea is { } clip)
        {
            SetTransform(clip.Space.LocalToWorld);
            PushClip(clip.Area, softness: default);
        }

        SetTransform(drawable.Transform.LocalToWorld);
        World.Current.Guard((drawable, painter: this), static job => job.drawable.Paint(job.painter));
        // This also closes the clip opened above. The pops add to the fingerprint, so the part may
        // end only after them.
        while (_masks.Count > 0)
            Pop();
        Regions?.EndPart();
    }

    public void BeginPart(object part, PartRole role, int piece = 0) => Regions?.BeginPart(part, role, Camera, piece);

    public void SetTransform(in Matrix4x4 localToWorld) => _localToWorld = localToWorld;

    public void DrawSprite(Sprite? sprite, Rect area, Color tint, Material? material, SpriteFit fit, float pixelSize)
    {
        _scratch.Clear();
        _scratch.AddSprite(sprite, area, fit, pixelSize);
        DrawMesh(_scratch, sprite?.Texture, tint, material);
    }

    public void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material)
    {
        tint *= material?.Color ?? Color.White;
        if (tint.A > 0)
            _projector.Draw(mesh, texture ?? material?.Texture, tint, material, _localToWorld, _projection);
    }

    public void DrawText(TextLayout text, Color color, Material? material, Mesh? shading)
    {
        var (matrix, tint) = (LocalToPixels, material?.Color ?? Color.White);
        // M43 is the depth of the object's origin, so a text is kept or dropped whole by that one
        // point.
        if (color.A <= 0 || text.Text.Length == 0 || matrix.M43 < _projection.Near || matrix.M43 > _projection.Far)
            return;

        _batch.Flush();
        PaintFingerprint.Add(text.Shaped.Serial);
        PaintFingerprint.Add(matrix);
        CoverText(text, matrix);
        PaintFingerprint.Add(color);
        PaintFingerprint.Add(material);
        EffectShaders.SetBlending(_textPaint, material);
        _canvas.SetMatrix(matrix.ToSkia());
        text.Shaped.DrawBacking(_canvas, _textPaint, color.A * tint.A);
        // The backing is already down, so the layer holds the letters alone and the shading
        // recolours nothing else.
        if (shading is not null)
            _canvas.SaveLayer();
        text.Shaped.DrawLetters(_canvas, _textPaint, color * tint);
        _canvas.ResetMatrix();
        if (shading is null)
            return;

        DrawThrough(_recolorCovered, shading, texture: null, _localToWorld);
        _canvas.Restore();
        // Restoring brings back the matrix in force when the layer was opened, which is the
        // text's, so it is reset again.
        _canvas.ResetMatrix();
    }

    /// <summary>
    /// Counts the pixels of a text's area as covered, with a margin of its size for outlines and shadows. The letters are
    /// laid out upwards but drawn downwards, so the area is turned over as they are.
    /// </summary>
    private static void CoverText(TextLayout text, in Matrix4x4 toPixels)
    {
        // At font size 20, heights from -5 to 15 widen to -25 to 35 and turn over to -35 to 25.
        var margin = new Vector2(text.FontSize);
        var (min, max) = (text.Area.Min - margin, text.Area.Max + margin);
        Cover(Rect.FromCorners(new Vector2(min.X, -max.Y), new Vector2(max.X, -min.Y)), toPixels);
    }

    /// <summary>Counts the pixels of an area of this object's space as covered.</summary>
    private static void Cover(Rect area, in Matrix4x4 toPixels)
    {
        var matrix = toPixels.ToSkia();
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, new(area.XMax, area.Y), area.Max, new(area.X, area.YMax)])
        {
            var pixel = matrix.MapPoint(corner.X, corner.Y);
            PaintFingerprint.Cover(new Vector2(pixel.X, pixel.Y));
        }
    }

    /// <summary>
    /// Without softness the canvas's own clip does all the work; with it, the clip still bounds the
    /// area and a mask fades the edges at the pop.
    /// </summary>
    public void PushClip(Rect area, Vector2 softness) =>
        Push(area, softness == Vector2.Zero ? null : new Mask(_localToWorld, area, Softness: softness));

    /// <summary>
    /// An inverted mask sets no clip, because what lies outside its area must still show.
    /// </summary>
    public void PushMask(Sprite? sprite, Rect area, SpriteFit fit, float pixelSize, bool inverted) =>
        Push(inverted ? null : area, new Mask(_localToWorld, area, sprite, fit, pixelSize, inverted));

    public void PushMask(Mesh shape, bool inverted)
    {
        // The shape is not drawn until the pop, and the caller may have refilled its mesh by then.
        var copy = new Mesh();
        copy.Positions.AddRange(shape.Positions);
        copy.Uvs.AddRange(shape.Uvs);
        copy.Colors.AddRange(shape.Colors);
        copy.Indices.AddRange(shape.Indices);
        Push(clip: null, new Mask(_localToWorld, default, IsInverted: inverted, Shape: copy));
    }

    public void Pop()
    {
        _batch.Flush();
        PaintFingerprint.Add((ulong)PaintStep.Pop);
        // The mask is blended over its finished layer, which the first restore merges into the
        // canvas; the second undoes the clip.
        if (_masks.Pop() is { } mask)
        {
            Apply(mask);
            _canvas.Restore();
        }

        _canvas.Restore();
    }

    private void Push(Rect? clip, Mask? mask)
    {
        // Triangles gathered so far were painted outside this clip and must not be cut by it.
        _batch.Flush();
        PaintFingerprint.Add((ulong)PaintStep.Push);
        _masks.Push(mask);
        _canvas.Save();
        PaintFingerprint.Add(LocalToPixels);
        if (clip is { } area)
        {
            PaintFingerprint.Add(area);
            var matrix = LocalToPixels.ToSkia();
            _canvas.SetMatrix(matrix);
            // Smoothing is only for edges that are turned or slanted; upright ones are cut at
            // whole pixels.
            _canvas.ClipRect(area.ToSkia(), antialias: matrix.SkewX != 0 || matrix.SkewY != 0);
            _canvas.ResetMatrix();
        }

        if (mask is not null)
            _canvas.SaveLayer();
        if ((clip ?? mask?.Area) is { } covered)
            Cover(covered, LocalToPixels);
    }

    private void Apply(Mask mask)
    {
        // A shape that is to be kept but has no triangles is still drawn through, and so clears
        // the layer.
        if (mask.Shape is { } shape)
        {
            // A hole of no shape erases nothing.
            if (mask.IsInverted && shape.Indices.Count == 0)
                return;

            DrawThrough(mask.IsInverted ? _eraseCovered : _keepCovered, shape, texture: null, mask.LocalToWorld);
            return;
        }

        _scratch.Clear();
        if (mask.Softness == Vector2.Zero)
            _scratch.AddSprite(mask.Sprite, mask.Area, mask.Fit, mask.PixelSize);
        else
            _scratch.AddSoftRect(mask.Area, mask.Softness);

        DrawThrough(mask.IsInverted ? _eraseCovered : _keepCovered, _scratch, mask.Sprite?.Texture, mask.LocalToWorld);
    }

    /// <summary>Blends a mesh, as a whole, with what the current layer holds.</summary>
    private void DrawThrough(SKPaint blend, Mesh mesh, Texture? texture, in Matrix4x4 localToWorld)
    {
        PaintFingerprint.Add((ulong)blend.BlendMode);
        // The layer lets the blend reach pixels that the mesh leaves empty: drawn straight, a
        // keeping mask would not touch what lies outside it. The batch has to be empty here, which
        // DrawText and Pop see to by flushing first, or earlier triangles would join the mesh.
        _canvas.SaveLayer(blend);
        _projector.Draw(mesh, texture, Color.White, material: null, localToWorld, _projection);
        _batch.Flush();
        _canvas.Restore();
    }

    /// <summary>The steps of painting that the fingerprint tells apart from the triangles.</summary>
    private enum PaintStep
    {
        Push = 1,
        Pop,
    }

    /// <summary>
    /// What the pop needs to draw the mask. The transform is the one in force at the push, as the
    /// drawable may set another before the pop.
    /// </summary>
    private readonly record struct Mask(
        Matrix4x4 LocalToWorld,
        Rect Area,
        Sprite? Sprite = null,
        SpriteFit Fit = default,
        float PixelSize = 1,
        bool IsInverted = false,
        Vector2 Softness = default,
        Mesh? Shape = null);
}
