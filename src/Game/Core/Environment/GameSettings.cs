using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestal.Core;

/// <summary>What differs between deployments, as "settings.json" beside the program gives it.</summary>
public sealed record GameSettings
{
    /// <summary>Stands for the server that runs on this computer, whose port is known only once it has started.</summary>
    public const string Local = "local";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public RunningEnv Environment { get; init; } = RunningEnv.PROD;
    public RunningMode Mode { get; init; } = RunningMode.RELEASE;
    public string ProductionServer { get; init; } = Local;
    public string PreReleaseServer { get; init; } = Local;
    public string TestServer { get; init; } = Local;
    public string ContentServer { get; init; } = Local;
    public string TestStore { get; init; } = Local;
    public string PublisherServer { get; init; } = Local;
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
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Options) ?? throw new JsonException("empty");
        }
        catch (Exception error) when (error is JsonException || FileUtil.IsFileError(error))
        {
            throw new InvalidDataException($"The settings in {path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Leaves out the addresses and secrets, which must never reach a log.</summary>
    public override string ToString() => $"{Environment} {Mode}";
}
