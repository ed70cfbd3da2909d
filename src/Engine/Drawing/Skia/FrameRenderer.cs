/*
 * Paints a frame by fitting the screen into the canvas, then running the cameras by depth and last
 * a pass with no camera for the overlays. DrawCamera clears the background and either paints the
 * drawables directly or, for a camera with a filter, by way of a texture. Draw sets the target
 * that the passes read; until then it is the one for memory. The passes share one painter and one
 * list of drawables, so they must follow one another.
 */
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world: each camera in the order of depth, and then the overlays.</summary>
/// <param name="regions">Gathers what each part of the picture painted, and where; only for a window's frames.</param>
internal sealed class FrameRenderer(PaintRegions? regions = null)
{
    /// <summary>Names the letterbox, and a view's background and filter, as parts of the picture.</summary>
    private static readonly object Letterbox = new();
    private static readonly object Background = new();
    private static readonly object Filter = new();

    private readonly SkiaPainter _painter = new();
    private readonly List<(DrawOrder Order, Drawable Drawable)> _shown = [];
    private DrawTarget _target = DrawTarget.Memory;

    public void Draw(SKCanvas canvas, Vector2 canvasSize, GpuTextures? card)
    {
        var letterbox = new Letterbox(canvasSize);
        var pixels = letterbox.ToWindow(new Rect(Vector2.Zero, Display.Size));
        _target = new DrawTarget(card, letterbox.Scale);

        regions?.Begin();
        regions?.AddWhole(Letterbox, view: null, Hash(pixels), new Rect(Vector2.Zero, canvasSize));
        // Cleared before the clip is set, so that the bars around the screen turn black too; later
        // clears stay inside the clip.
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
        // The sort is stable: cameras of equal depth keep the stage's order.
        foreach (var camera in World.Current.Get<Stage>().Cameras.OrderBy(camera => camera.Depth))
        {
            if (camera.Target is null)
                DrawCamera(canvas, camera, pixels);
            else
                camera.Render();
        }

        DrawCamera(canvas, camera: null, pixels);
        canvas.Restore();
    }

    /// <summary>Draws what a camera sees, or the overlays for none.</summary>
    public void DrawCamera(SKCanvas canvas, Camera? camera, Rect pixels)
    {
        if (camera?.Background is { } background)
        {
            // Clearing replaces pixels rather than blending, so a translucent background would
            // leave the screen itself see-through; a camera with its own target keeps its alpha.
            var clear = camera.Target is null ? background.WithAlpha(1) : background;
            PaintFingerprint.Add(clear);
            regions?.AddWhole(camera, Background, Hash(clear), pixels);
            canvas.Clear(clear.ToSkia());
        }

        if (camera?.Filter is { } filter)
            DrawFiltered(canvas, camera, pixels, filter);
        else
            DrawSeen(canvas, camera, pixels, regions);
    }

    private static ulong Hash<T>(T value)
    {
        // A scope of its own keeps this value out of any hash already open.
        PaintFingerprint.Begin();
        PaintFingerprint.Add((ulong)value!.GetHashCode());
        return PaintFingerprint.End().Hash;
    }

    private void DrawFiltered(SKCanvas canvas, Camera camera, Rect pixels, Material filter)
    {
        var seen = new RenderTexture((int)camera.ScreenSize.X, (int)camera.ScreenSize.Y);
        // No parts are reported from inside the texture, whose coordinates are not the canvas's;
        // the filtered picture counts as one part below.
        seen.Record(recording =>
            DrawSeen(recording, camera, new Rect(Vector2.Zero, seen.Size), parts: null, pixelsPerUnit: _target.Scale));

        regions?.BeginPart(camera, PartRole.Content, Filter);
        _painter.Begin(canvas, _target, camera: null, pixels);
        _painter.SetTransform(Matrix4x4.Identity);
        // The recorded view goes in as the main texture, so the filter's effect reads it as it
        // would a sprite's.
        _painter.DrawMesh(Mesh.Quad(new Rect(Vector2.Zero, Display.Size), new Rect(0, 0, 1, 1)), seen, Color.White, filter);
        _painter.End();
        regions?.EndPart();
        seen.Release();
    }

    private void DrawSeen(SKCanvas canvas, Camera? camera, Rect pixels, PaintRegions? parts, float pixelsPerUnit = 1)
    {
        World.Current.Get<Stage>().Collect(camera, _shown);
        _painter.Begin(canvas, _target, camera, pixels, pixelsPerUnit);
        _painter.Regions = parts;
        foreach (var (_, drawable) in _shown)
            _painter.Paint(drawable);
        // DrawFiltered opens its part by hand and uses the same painter, so no regions may be left
        // on it.
        _painter.Regions = null;
        _painter.End();
    }
}
