namespace Kestal.Engine;

/// <summary>
/// The id by which this installation is known, made at random once. It lies in a file of its own, which is written only when
/// it is made, and the preferences hold a second copy: damage to either leaves the player the same.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device.id";

    /// <summary>Where the preferences keep their copy, as all installations did before the file.</summary>
    public const string PreferenceKey = "device_id";

    private const int MaxLength = 64;

    /// <summary>The id of the installation that keeps its data in a folder.</summary>
    public static string Of(string dataFolder, Preferences preferences)
    {
        var path = Path.Combine(dataFolder, FileName);
        var id = Read(path);
        if (id is null)
        {
            id = IsId(preferences.GetText(PreferenceKey)) ? preferences.GetText(PreferenceKey) : Guid.NewGuid().ToString("N");
            Write(path, id);
        }

        preferences.Set(PreferenceKey, id);
        return id;
    }

    private static bool IsId(string text) =>
        text.Length is > 0 and <= MaxLength && text.All(char.IsAsciiLetterOrDigit);

    private static string? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            if (File.ReadAllText(path).Trim() is var id && IsId(id))
                return id;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            return null;
        }

        DamagedFile.KeepAside(path);
        return null;
    }

    private static void Write(string path, string id)
    {
        var draft = path + "_temp";
        try
        {
            PrivateFile.WriteAllBytes(draft, System.Text.Encoding.ASCII.GetBytes(id), flushToDisk: true);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be written, and the preferences alone keep the device id: {error.Message}");
        }
    }
}
