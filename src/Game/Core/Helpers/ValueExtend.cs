namespace Kestal.Core;

/// <summary>Converts between flags and the 0 and 1 that records and reports hold.</summary>
public static class ValueExtend
{
    public static int ToInt(this bool value) => value ? 1 : 0;

    public static string ToIntStr(this bool value) => value ? "1" : "0";

    public static bool ToBool(this int value) => value > 0;
}
