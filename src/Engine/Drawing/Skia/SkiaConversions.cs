using SkiaSharp;

namespace Kestal.Engine;

/// <summary>The engine's values in Skia's terms.</summary>
internal static class SkiaConversions
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>For a picture on a card that holds no smaller levels of it.</summary>
    public static readonly SKSamplingOptions SamplingWithoutLevels = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static SKBlendMode ToSkia(this BlendMode blend) => blend switch
    {
        BlendMode.Additive => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };

    public static SKColor ToSkia(this Color color)
    {
        var channels = new Vector4(color.R, color.G, color.B, color.A);
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <summary>Skia's y runs down, so everything is handed to it mirrored.</summary>
    public static SKRect ToSkia(this Rect area) => new(area.X, -area.YMax, area.XMax, -area.Y);

    /// <summary>What a projection does to the plane z = 0, for mirrored coordinates.</summary>
    public static SKMatrix ToSkia(this in Matrix4x4 m) => new(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
}
