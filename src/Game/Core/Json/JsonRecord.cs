namespace Kestal.Core;

/// <summary>Reads a record from a JSON text that may be damaged, and fails in one way whatever is wrong with it.</summary>
public static class JsonRecord
{
    /// <exception cref="InvalidDataException">The text is not a JSON object of the expected shape.</exception>
    public static T Parse<T>(string text, string description, Func<KJSONObject, T> read)
    {
        try
        {
            return KJSON.Deserialize(text) is { isDict: true } json
                ? read(json)
                : throw new FormatException("It is no JSON object.");
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            throw new InvalidDataException($"The {description} cannot be read: {error.Message}", error);
        }
    }
}
