namespace Kestal.Engine;

/// <summary>A drawable's place in the picture; a greater one is painted later.</summary>
public readonly record struct DrawOrder(float CameraDepth, int Layer, int Order, float Distance, long Sequence)
    : IComparable<DrawOrder>
{
    /// <summary>Distances closer than this are equal, so that rounding cannot make flat things swap places.</summary>
    private const float DistanceGrain = 1f / 8192;

    /// <param name="drawable">What is to be sorted.</param>
    /// <param name="camera">Null for an overlay.</param>
    public static DrawOrder Of(Drawable drawable, Camera? camera) => new(
        camera?.Depth ?? float.MaxValue,
        World.Current.Get<Stage>().RankOf(drawable.SortingLayer),
        drawable.SortingOrder,
        MathF.Round((camera?.DistanceTo(drawable.SortingPoint) ?? 0) / DistanceGrain),
        drawable.Sequence);

    public int CompareTo(DrawOrder other) =>
        (CameraDepth, Layer, Order, -Distance, Sequence)
        .CompareTo((other.CameraDepth, other.Layer, other.Order, -other.Distance, other.Sequence));
}
