/*
 * Carries a corner from projection to painting, keeping its position undivided by w so that Lerp
 * can cut edges correctly before Pixel divides.
 */
namespace Kestal.Engine;

/// <summary>A vertex after a <see cref="Projection"/>.</summary>
internal readonly record struct ProjectedVertex(Vector4 Position, Vector2 Uv, Color Color)
{
    public Vector2 Pixel => new Vector2(Position.X, Position.Y) / Position.W;

    public float Distance => Position.Z;

    public static ProjectedVertex Lerp(in ProjectedVertex from, in ProjectedVertex to, float t) =>
        new(Vector4.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
}
