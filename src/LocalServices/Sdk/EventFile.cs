namespace Kestal.LocalServices;

/// <summary>Keeps tracked events on this computer, one JSON object to a line, in a small file and the one before it.</summary>
public sealed class EventFile(string path, long largestBytes = 512 * 1024)
{
    private readonly string _previousPath = Path.ChangeExtension(path, ".previous.jsonl");

    /// <summary>The events still kept, oldest first, each with "event" and "params".</summary>
    public IEnumerable<JsonObject> Read() => new[] { _previousPath, path }
        .Where(File.Exists)
        .SelectMany(File.ReadLines)
        .Select(JsonReading.ParseObject)
        .OfType<JsonObject>();

    public void Append(string name, JsonNode? parameters)
    {
        var line = new JsonObject { ["event"] = name, ["params"] = parameters?.DeepClone() }.ToJsonString();
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length >= largestBytes)
                file.MoveTo(_previousPath, overwrite: true);
            PrivateFile.AppendAllText(path, line + '\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event '{name}' was not recorded: {error.Message}");
        }
    }
}
