using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Where a picture is being made: on a graphics card or in memory, and with how many pixels to a screen unit.</summary>
internal readonly record struct DrawTarget(GpuTextures? Card, float Scale)
{
    public static readonly DrawTarget Memory = new(Card: null, Scale: 1);

    public GRContext? Gpu => Card?.Context;
}
