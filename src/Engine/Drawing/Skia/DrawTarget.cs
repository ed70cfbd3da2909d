using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Where a picture is being made: on a graphics card or in memory, and with how many pixels to a screen unit.</summary>
internal readonly record struct DrawTarget(GRContext? Gpu, float Scale)
{
    public static readonly DrawTarget Memory = new(Gpu: null, Scale: 1);
}
