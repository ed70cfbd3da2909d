namespace Kestal.Home;

/// <summary>The curve of a leaf on its way from the right of the spine (turn 0) to the left (turn 1).</summary>
public static class Leaf
{
    public const float Width = CameraManager.BookWidth / 2;
    public const float HalfDepth = CameraManager.BookHeight / 2;
    public const int Strips = 20;

    /// <summary>
    /// How far, in radians, the edge lags behind the spine in the middle of a turn: enough that the leaf, standing up, keeps
    /// its far corner under the window's top.
    /// </summary>
    private const float Curl = 1.9f;

    public static float SpineAngle(float turn) => MathF.PI * Ease.InOut.Apply(turn);

    public static float AngleAt(float turn, float along)
    {
        var spine = SpineAngle(turn);
        return MathF.Max(0, spine - Curl * MathF.Sin(spine) * along * along);
    }

    /// <summary>Where a line between two strips lies, counted from the spine. A greater lag curls the leaf more.</summary>
    public static Vector2 PointAt(float turn, int line, float lag = 1)
    {
        var point = Vector2.Zero;
        for (var strip = 0; strip < line; strip++)
        {
            var (sin, cos) = MathF.SinCos(AngleAt(turn, (strip + 0.5f) / Strips * lag));
            point += new Vector2(cos, sin) * (Width / Strips);
        }

        return point;
    }
}
