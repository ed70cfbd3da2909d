namespace Kestal.Shop;

/// <summary>The kinds of day cells of the daily reward.</summary>
public enum AttendanceType
{
    Undefined,
    Common,
    Final,
}
