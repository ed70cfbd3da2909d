using System.Globalization;
using System.Text.Json;

namespace Kestal.Core;

/// <summary>What differs between deployments, as "settings.json" beside the program gives it.</summary>
public sealed record GameSettings
{
    /// <summary>Stands for the server that runs on this computer, whose port is known only once it has started.</summary>
    public const string Local = "local";

    public RunningEnv Environment { get; init; } = RunningEnv.PROD;
    public RunningMode Mode { get; init; } = RunningMode.RELEASE;
    public string ProductionServer { get; init; } = Local;
    public string PreReleaseServer { get; init; } = Local;
    public string TestServer { get; init; } = Local;
    public string ContentServer { get; init; } = Local;
    public string TestStore { get; init; } = Local;
    public string PublisherServer { get; init; } = Local;

    /// <summary>The host of the surveys, the one place to which a survey link takes the player's login token.</summary>
    public string SurveyServer { get; init; } = Local;
    public int AppId { get; init; }
    public required string SignPrefix { get; init; }
    public required string Salt { get; init; }
    public string SupportEmail { get; init; } = "";

    /// <summary>In debug mode, a login token to use in place of the SDK's; empty for none.</summary>
    public string DebugToken { get; init; } = "";

    public static GameSettings Load() => Load(Path.Combine(AppContext.BaseDirectory, "settings.json"));

    /// <exception cref="InvalidDataException">The file is missing or malformed; the message names it.</exception>
    public static GameSettings Load(string path)
    {
        try
        {
            return Read(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException || FileUtil.IsFileError(error))
        {
            throw new InvalidDataException($"The settings in {path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// Names are matched whatever their case, comments are skipped, a name that is not a setting is refused, the sign
    /// prefix and the salt must be there, and the two choices are written by their names.
    /// </summary>
    private static GameSettings Read(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings are not an object.");

        var settings = new GameSettings { SignPrefix = null!, Salt = null! };
        foreach (var setting in document.RootElement.EnumerateObject())
        {
            settings = setting.Name.ToLowerInvariant() switch
            {
                "environment" => settings with { Environment = ChoiceOf<RunningEnv>(setting) },
                "mode" => settings with { Mode = ChoiceOf<RunningMode>(setting) },
                "productionserver" => settings with { ProductionServer = TextOf(setting) },
                "prereleaseserver" => settings with { PreReleaseServer = TextOf(setting) },
                "testserver" => settings with { TestServer = TextOf(setting) },
                "contentserver" => settings with { ContentServer = TextOf(setting) },
                "teststore" => settings with { TestStore = TextOf(setting) },
                "publisherserver" => settings with { PublisherServer = TextOf(setting) },
                "surveyserver" => settings with { SurveyServer = TextOf(setting) },
                "appid" => settings with { AppId = NumberOf(setting) },
                "signprefix" => settings with { SignPrefix = TextOf(setting) },
                "salt" => settings with { Salt = TextOf(setting) },
                "supportemail" => settings with { SupportEmail = TextOf(setting) },
                "debugtoken" => settings with { DebugToken = TextOf(setting) },
                _ => throw new JsonException($"'{setting.Name}' is not a setting."),
            };
        }

        return settings is { SignPrefix: not null, Salt: not null }
            ? settings
            : throw new JsonException("The settings must give signPrefix and salt.");
    }

    private static string TextOf(JsonProperty setting) => setting.Value.ValueKind == JsonValueKind.String
        ? setting.Value.GetString()!
        : throw new JsonException($"'{setting.Name}' must be text.");

    private static int NumberOf(JsonProperty setting) => setting.Value.ValueKind switch
    {
        JsonValueKind.Number when setting.Value.TryGetInt32(out var number) => number,
        JsonValueKind.String when int.TryParse(setting.Value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new JsonException($"'{setting.Name}' must be a whole number."),
    };

    private static T ChoiceOf<T>(JsonProperty setting)
        where T : struct, Enum =>
        setting.Value.ValueKind == JsonValueKind.String && setting.Value.GetString() is { Length: > 0 } name && !char.IsAsciiDigit(name[0]) && name[0] != '-'
            && Enum.TryParse<T>(name, ignoreCase: true, out var choice)
            ? choice
            : throw new JsonException($"'{setting.Name}' must be one of {string.Join(", ", Enum.GetNames<T>())}.");

    /// <summary>Leaves out the addresses and secrets, which must never reach a log.</summary>
    public override string ToString() => $"{Environment} {Mode}";
}
