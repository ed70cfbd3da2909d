namespace Kestal.Actions;

/// <summary>A curve for each axis. One that is absent, or has too few keys, leaves its axis as it is.</summary>
internal readonly record struct AxisCurves(Curve? X, Curve? Y, Curve? Z, int MinimumKeys = 1)
{
    public Vector3 Evaluate(float t, Vector3 start, Vector3 change, Vector3 current)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (axis switch { 0 => X, 1 => Y, _ => Z } is { } curve && curve.KeyCount >= MinimumKeys)
                current[axis] = start[axis] + curve.Evaluate(t) * change[axis];
        }

        return current;
    }
}
