namespace Kestal.Core;

/// <summary>A run of consecutive integers.</summary>
public readonly record struct IntRange(int from, int count);

/// <summary>The bounds of an <see cref="IntRange"/>.</summary>
public static class RangeExtension
{
    public static int Last(this IntRange range) => range.from + range.count - 1;

    public static bool Contains(this IntRange range, int number) => number >= range.from && number <= range.Last();
}
