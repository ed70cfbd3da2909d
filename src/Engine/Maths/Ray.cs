namespace Kestal.Engine;

/// <summary>A half-line in space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float ParallelLimit = 1e-9f;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another space; distances along it keep their meaning.</summary>
    public Ray Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    /// <summary>Finds where the ray's line crosses the plane z = 0. The distance is negative behind the origin.</summary>
    public bool CrossesFlatPlane(out float distance)
    {
        var crosses = MathF.Abs(Direction.Z) > ParallelLimit;
        distance = crosses ? -Origin.Z / Direction.Z : 0;
        return crosses;
    }
}
