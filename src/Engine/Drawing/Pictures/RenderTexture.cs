using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A texture that a camera draws into. It keeps the drawing commands, so it is sharp in any window.</summary>
public sealed class RenderTexture(int width, int height) : Texture("RenderTexture", width, height)
{
    private SKPicture? _recording;
    private SKImage? _pixels;
    private (DrawTarget Target, SKImage Image)? _shown;
    private ulong _content;

    internal override SKImage Image => _pixels ??= Replay(DrawTarget.Memory);

    /// <summary>What was drawn into it, so that two textures with the same drawing paint alike.</summary>
    internal override ulong Stamp => _content;

    /// <summary>Frees its picture; it is clear until a camera draws into it again.</summary>
    public void Release()
    {
        _recording?.Dispose();
        _pixels?.Dispose();
        _shown?.Image.Dispose();
        (_recording, _pixels, _shown, _content) = (null, null, null, 0);
    }

    internal void Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        ulong content;
        PaintFingerprint.Begin();
        try
        {
            PaintFingerprint.Add(new Vector2(Width, Height));
            draw(recorder.BeginRecording(SKRect.Create(Width, Height)));
        }
        finally
        {
            content = PaintFingerprint.End().Hash;
        }

        Release();
        (_recording, _content) = (recorder.EndRecording(), content);
    }

    internal override SKShader ShaderFor(DrawTarget target, float detail)
    {
        if (_shown?.Target != target)
        {
            _shown?.Image.Dispose();
            _shown = (target, Replay(target));
        }

        return ShaderOf(_shown.Value.Image);
    }

    private SKImage Replay(DrawTarget target)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(Width * target.Scale), (int)MathF.Ceiling(Height * target.Scale));
        using var surface = target.Gpu is null ? SKSurface.Create(info) : SKSurface.Create(target.Gpu, budgeted: true, info);
        surface.Canvas.Clear();
        surface.Canvas.Scale((float)info.Width / Width, (float)info.Height / Height);
        if (_recording is not null)
            surface.Canvas.DrawPicture(_recording);
        return surface.Snapshot();
    }
}
