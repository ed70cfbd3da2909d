namespace Kestal.Core;

/// <summary>The game's JSON dialect: read with line comments and loose commas allowed, written without white space.</summary>
public static class KJSON
{
    /// <summary>Reads the first value of the text. Bad input gives null when <paramref name="omitError"/> is set.</summary>
    /// <exception cref="FormatException">The text is not valid and <paramref name="omitError"/> is not set.</exception>
    public static KJSONObject? Deserialize(string? jsonString, bool omitError = true) =>
        Read(jsonString, omitError, int.MaxValue);

    /// <summary>
    /// Reads the first value down to a depth of containers, the outermost being 1. Each container below that depth is
    /// walked without being built, and stands as a <see cref="KJSONSkimmed"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is not valid.</exception>
    public static KJSONObject? Outline(string? jsonString, int builtDepth) => Read(jsonString, omitError: false, builtDepth);

    private static KJSONObject? Read(string? jsonString, bool omitError, int builtDepth)
    {
        if (string.IsNullOrEmpty(jsonString))
            return omitError ? null : throw new FormatException("Invalid JSON: json string is null or empty.");

        try
        {
            return new KJSONParser(jsonString, builtDepth).ParseValue();
        }
        catch (FormatException) when (omitError)
        {
            return null;
        }
    }

    /// <summary>Writes a <see cref="KJSONObject"/>, dictionary, list or single value, by default in plain ASCII.</summary>
    public static string Serialize(object? obj, bool toUnicodeString = true) => KJSONSerializer.Serialize(obj, toUnicodeString);

    /// <summary>Whether the error is one that reading malformed text, or a value of the wrong kind or range, raises.</summary>
    public static bool IsShapeError(Exception error) => error is FormatException or InvalidCastException or OverflowException;
}
