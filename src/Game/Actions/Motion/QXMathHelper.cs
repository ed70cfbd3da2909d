namespace Kestal.Actions;

/// <summary>Small numeric helpers for writing actions.</summary>
public static class QXMathHelper
{
    public const float Pi = MathF.PI;
    public const float TwoPi = MathF.Tau;
    public const float Pi_2 = Pi / 2;
    public const float Pi_4 = Pi / 4;

    public static float Sin(float radian) => MathF.Sin(radian);

    public static float Cos(float radian) => MathF.Cos(radian);

    public static float ToDegrees(float radians) => radians * Scalar.RadiansToDegrees;

    public static float ToRadians(float degrees) => degrees * Scalar.DegreesToRadians;

    public static float Lerp(float value1, float value2, float amount) => value1 + (value2 - value1) * amount;

    public static int Lerp(int value1, int value2, float amount) => (int)Lerp((float)value1, value2, amount);

    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => T.Max(T.Min(value, max), min);
}
