using System.Text.Json;

namespace Kestal.LocalServices;

/// <summary>Forgiving readers for JSON that came from outside.</summary>
internal static class JsonReading
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null for a text that is no JSON object.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text of a plain member, be it a string or a number; empty for anything else.</summary>
    public static string Text(this JsonNode? json, string key) =>
        (json as JsonObject)?[key] is JsonValue value ? value.ToString() : "";

    /// <summary>A whole number, quoted or not; 0 for anything else.</summary>
    public static long Number(this JsonNode? json, string key) =>
        long.TryParse(json.Text(key), System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
}
