namespace Kestal.Boot;

/// <summary>
/// The texts of a start that fails, in the player's language. They ship in a file of their own beside the shipped data,
/// since they have to speak when that data cannot be read.
/// </summary>
public sealed class StartTexts
{
    public const string FileName = "start-texts.json";

    /// <summary>The keys that go into the file, as the packer finds them among all texts.</summary>
    public const string KeyPrefix = "k.start_";

    public const string Title = "k.start_title";
    public const string DataDamaged = "k.start_data_damaged";
    public const string FolderUnusable = "k.start_folder_unusable";
    public const string Closing = "k.start_closing";

    private const string LastResort = "en";

    private readonly KJSONObject? _texts;

    private StartTexts(KJSONObject? texts) => _texts = texts;

    /// <summary>The language chosen in the game if the file has it, else the system's, else English.</summary>
    public static StartTexts Of(IHost host)
    {
        var all = KJSON.Deserialize(FileUtil.ReadAllText(Path.Combine(host.ShippedFolder, FileName)) ?? "");
        string[] wanted = [host.Preferences.GetText(LanguageManager.PreferenceKey), host.Device.Language, LastResort];
        return new StartTexts(wanted.Select(language => all?.Get(language)).FirstOrDefault(texts => texts is { isDict: true }));
    }

    /// <summary>The text with its blanks filled; null when the file could not be read or lacks it.</summary>
    public string? Format(string key, params ReadOnlySpan<object?> args) =>
        _texts?.Get(key) is { isNull: false } text ? KString.Format(text.s, args) : null;
}
