namespace Kestal.Engine;

/// <summary>Converts rotations to and from angles in degrees, which turn about z, then x, then y.</summary>
public static class Rotations
{
    private const float PoleLimit = 0.999999f;

    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = degrees * Scalar.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var (yaw, roll) = MathF.Abs(m.M32) < PoleLimit
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));

        static float Degrees(float radians) => Scalar.Wrap(radians * Scalar.RadiansToDegrees, 360) % 360;
    }

    /// <summary>The rotation that points the z axis along a direction and keeps the y axis upright.</summary>
    public static Quaternion LookingAlong(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
