namespace Kestal.Engine;

/// <summary>Small additions to the class library's vectors.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The unit vector in this direction, or zero for a vector too short to have one.</summary>
    public static Vector2 Direction(this Vector2 v) => v.Length() > ShortestDirection ? Vector2.Normalize(v) : Vector2.Zero;

    /// <inheritdoc cref="Direction(Vector2)"/>
    public static Vector3 Direction(this Vector3 v) => v.Length() > ShortestDirection ? Vector3.Normalize(v) : Vector3.Zero;

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) * (step / distance);
    }
}
