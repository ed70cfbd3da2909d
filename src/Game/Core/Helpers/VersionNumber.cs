using System.Globalization;

namespace Kestal.Core;

/// <summary>A dotted version "a.b.c" as one number, a·10000 + b·100 + c, for comparing.</summary>
public static class VersionNumber
{
    /// <summary>What a version that cannot be read counts as: below every other.</summary>
    public const int Unreadable = -1;

    private const int Parts = 3;
    private const int PartBase = 100;
    private const int LargestPart = PartBase - 1;

    /// <summary>Missing parts count 0; an empty text, a part that is not a number or one over 99 gives <see cref="Unreadable"/>.</summary>
    public static int Of(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return Unreadable;

        var parts = version.Split('.');
        if (parts.Length > Parts)
            return Unreadable;

        var number = 0;
        for (var i = 0; i < Parts; i++)
        {
            var part = 0;
            if (i < parts.Length
                && (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out part) || part > LargestPart))
                return Unreadable;

            number = (number * PartBase) + part;
        }

        return number;
    }
}
