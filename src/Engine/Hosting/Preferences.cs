/*
 * Keeps settings as text in a dictionary that is loaded once, on construction, and answers every
 * lookup from memory. A change goes through Set or Remove to Write, which serializes the whole
 * dictionary and replaces the file. Loading runs through Read and Parse, and whatever fails there
 * ends in an empty dictionary.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Kestal.Engine;

/// <summary>
/// Small named settings, written through to one file; without a file they last for the run. A file that cannot be read is
/// kept aside, and the settings start anew.
/// </summary>
public sealed class Preferences
{
    private readonly string? _file;
    private readonly Dictionary<string, string> _values;

    public Preferences(string? file = null)
    {
        _file = file;
        _values = Read(file) ?? [];
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetText(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not a whole invariant number, such as "1.5", gives the fallback just as a
    /// missing key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        // An unchanged value costs no disk write. A missing key yields null here, so a first empty
        // text is still stored.
        if (_values.GetValueOrDefault(key) == value)
            return;

        _values[key] = value;
        Write();
    }

    public void Remove(string key)
    {
        if (_values.Remove(key))
            Write();
    }

    private static Dictionary<string, string>? Read(string? file)
    {
        // File.Exists is false for null, so this also covers preferences that have no file.
        if (!File.Exists(file))
            return null;

        try
        {
            // A JSON null throws nothing but leaves the try without a result, so it is moved aside
            // like malformed JSON.
            if (Parse(File.ReadAllBytes(file)) is { } values)
                return values;
        }
        catch (JsonException e)
        {
            Log.Warning($"The preferences start anew: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read and start anew: {e.Message}");
            // Returns before the move aside, since a failed read does not show that the contents
            // are damaged.
            return null;
        }

        DamagedFile.KeepAside(file);
        return null;
    }

    /// <summary>An object of texts; null for the JSON null.</summary>
    /// <exception cref="JsonException">It is not JSON, or not such an object.</exception>
    private static Dictionary<string, string>? Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
            return null;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("The preferences are not an object.");

        var values = new Dictionary<string, string>();
        foreach (var value in root.EnumerateObject())
        {
            // A repeated name keeps its last value. One value of another kind rejects the whole
            // file: {"a":"1","b":2} throws at b, and a is not kept either.
            values[value.Name] = value.Value.ValueKind == JsonValueKind.String
                ? value.Value.GetString()!
                : throw new JsonException($"The preference '{value.Name}' is not text.");
        }

        return values;
    }

    private static byte[] Serialize(Dictionary<string, string> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private void Write()
    {
        if (_file is null)
            return;

        try
        {
            // Writing beside the file and then moving keeps the previous settings whole if the
            // write fails midway. The new value stays in memory, and the next change writes
            // everything again.
            var draft = _file + "_temp";
            PrivateFile.WriteAllBytes(draft, Serialize(_values));
            File.Move(draft, _file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {e.Message}");
        }
    }
}
