namespace Kestal.Actions;

/// <summary>Points on Bézier curves and cardinal splines.</summary>
public static class QXSplineMath
{
    public static float QuadBezier(float a, float b, float c, float t) => float.Lerp(float.Lerp(a, b, t), float.Lerp(b, c, t), t);

    public static float CubicBezier(float a, float b, float c, float d, float t) =>
        float.Lerp(QuadBezier(a, b, c, t), QuadBezier(b, c, d, t), t);

    public static Vector3 CubicBezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        new(CubicBezier(a.X, b.X, c.X, d.X, t), CubicBezier(a.Y, b.Y, c.Y, d.Y, t), CubicBezier(a.Z, b.Z, c.Z, d.Z, t));

    /// <summary>
    /// A point between <paramref name="p1"/> and <paramref name="p2"/>; the outer points set the directions there.
    /// </summary>
    public static Vector3 QXCardinalSplineAt(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float tension, float t)
    {
        var slack = (1 - Scalar.Clamp01(tension)) / 2;
        return CubicBezier(p1, p1 + (p2 - p0) * slack / 3, p2 - (p3 - p1) * slack / 3, p2, t);
    }
}
