namespace Kestal.Match;

/// <summary>The depths that pieces take within their layer, nearer being lower, and directions as vectors.</summary>
public static class TransformUtil
{
    public const float AXIS_Z_ITEM_BASE = -2;
    public const float AXIS_Z_ITEM_ROW_HEIGHER = -0.001f;
    public const float AXIS_Z_ITEM_COL_HEIGHER = -0.0001f;
    public const float AXIS_Z_ITEM_DROP = -0.05f;
    public const float AXIS_Z_ITEM_OVER_OTHER_ITEM = -0.5f;
    public const float AXIS_Z_INNERVIEW_ON_PARTICLE = -0.5f;
    public const float AXIS_Z_COLOR_BALL_TRIGGER = -0.9f;
    public const float AXIS_Z_COLOR_BALL_LINE_START_POINT = -0.899f;
    public const float AXIS_Z_2COLOR_BALL_SWAP_LOWER = -0.8f;
    public const float AXIS_Z_2COLOR_BALL_SWAP_HEIGH = -0.9f;
    public const float AXIS_Z_HEIGHER_OFFSET = -0.01f;

    public static void SetAxisZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    /// <summary>One cell's step; a diagonal is not normalised.</summary>
    public static Vector2 DirToVector(Dir dir)
    {
        var step = default(Int2).ToDir(dir);
        return new Vector2(step.x, step.y);
    }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public static float DirToAngle(Dir dir)
    {
        var step = DirToVector(dir);
        return MathF.Atan2(step.Y, step.X) * Scalar.RadiansToDegrees;
    }
}
