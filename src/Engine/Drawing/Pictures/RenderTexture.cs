using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A texture that a camera draws into. It keeps the drawing commands, and makes pixels only when it is shown.</summary>
public sealed class RenderTexture(int width, int height) : Texture("RenderTexture", width, height)
{
    private SKPicture? _recording;
    private SKImage? _pixels;

    internal override SKImage Image => _pixels ??= Rasterize();

    /// <summary>Frees its picture; it is clear until a camera draws into it again.</summary>
    public void Release()
    {
        _recording?.Dispose();
        _pixels?.Dispose();
        (_recording, _pixels) = (null, null);
    }

    internal void Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(Width, Height)));
        Release();
        _recording = recorder.EndRecording();
    }

    private SKImage Rasterize()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        if (_recording is not null)
            surface.Canvas.DrawPicture(_recording);
        return surface.Snapshot();
    }
}
