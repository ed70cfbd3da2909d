using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world: each camera in the order of depth, and then the overlays.</summary>
internal sealed class FrameRenderer
{
    private readonly SkiaPainter _painter = new();
    private readonly List<(DrawOrder Order, Drawable Drawable)> _shown = [];
    private DrawTarget _target = DrawTarget.Memory;

    public void Draw(SKCanvas canvas, Vector2 canvasSize, GpuTextures? card)
    {
        var letterbox = new Letterbox(canvasSize);
        var pixels = letterbox.ToWindow(new Rect(Vector2.Zero, Display.Size));
        _target = new DrawTarget(card, letterbox.Scale);

        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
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
            canvas.Clear((camera.Target is null ? background.WithAlpha(1) : background).ToSkia());

        if (camera?.Filter is { } filter)
            DrawFiltered(canvas, camera, pixels, filter);
        else
            DrawSeen(canvas, camera, pixels);
    }

    private void DrawFiltered(SKCanvas canvas, Camera camera, Rect pixels, Material filter)
    {
        var seen = new RenderTexture((int)camera.ScreenSize.X, (int)camera.ScreenSize.Y);
        seen.Record(recording => DrawSeen(recording, camera, new Rect(Vector2.Zero, seen.Size)));

        _painter.Begin(canvas, _target, camera: null, pixels);
        _painter.SetTransform(Matrix4x4.Identity);
        _painter.DrawMesh(Mesh.Quad(new Rect(Vector2.Zero, Display.Size), new Rect(0, 0, 1, 1)), seen, Color.White, filter);
        _painter.End();
        seen.Release();
    }

    private void DrawSeen(SKCanvas canvas, Camera? camera, Rect pixels)
    {
        World.Current.Get<Stage>().Collect(camera, _shown);
        _painter.Begin(canvas, _target, camera, pixels);
        foreach (var (_, drawable) in _shown)
            _painter.Paint(drawable);
        _painter.End();
    }
}
