namespace Kestal.Engine;

/// <summary>The settings of a <see cref="Camera"/> that a blend carries over.</summary>
[Authored]
public record struct Lens(float FieldOfView, float OrthographicSize, float Near, float Far)
{
    public Lens()
        : this(FieldOfView: 60, OrthographicSize: 5, Near: 0.3f, Far: 1000)
    {
    }

    public static Lens Lerp(Lens from, Lens to, float t) => new(
        float.Lerp(from.FieldOfView, to.FieldOfView, t),
        float.Lerp(from.OrthographicSize, to.OrthographicSize, t),
        float.Lerp(from.Near, to.Near, t),
        float.Lerp(from.Far, to.Far, t));
}
