namespace Kestal.Core;

/// <summary>The sets of servers that a build can talk to.</summary>
public enum RunningEnv
{
    None = -1,
    DEV,
    QA,
    PROD,
}

/// <summary>Whether a build shows its diagnostics.</summary>
public enum RunningMode
{
    None = -1,
    DEBUG,
    RELEASE,
}

/// <summary>The environment and mode that the game runs in, and the servers that follow from them.</summary>
public static class Env
{
    public const int ServerId = 201;

    public static GameSettings Settings
    {
        get => field ??= GameSettings.Load();
        set;
    }

    /// <summary>The base address of the local server. Until one has started, this is a port where nothing answers.</summary>
    public static string LocalServer { get; set; } = "http://127.0.0.1:1";

    public static RunningEnv Environment => Settings.Environment;
    public static RunningMode Mode => Settings.Mode;
    public static bool IsDebug => Mode != RunningMode.RELEASE;
    public static bool IsProd => Environment == RunningEnv.PROD;
    public static bool IsShowFPS => IsDebug;

    /// <summary>Whether the settings leave any of the servers to this computer.</summary>
    public static bool UsesLocalServer => new[] { GameServer, UpdateJsonServer, CDNServer, PublisherServer }.Contains(LocalServer);

    public static string GameServer => Choose(Settings.PreReleaseServer, Settings.ProductionServer, Settings.TestServer);
    public static string UpdateJsonServer => Choose(Settings.ContentServer, Settings.ProductionServer, Settings.TestStore);
    public static string CDNServer => Choose(Settings.ContentServer, Settings.ContentServer, Settings.TestStore);

    /// <summary>The host of the name filter and of the legal pages.</summary>
    public static string PublisherServer => Resolve(Settings.PublisherServer);

    /// <summary>The host of the surveys, to whose pages alone a survey takes the player's token and ids.</summary>
    public static string SurveyServer => Resolve(Settings.SurveyServer);

    private static string Choose(string qa, string production, string other) => Resolve(Environment switch
    {
        RunningEnv.QA => qa,
        RunningEnv.PROD => production,
        _ => other,
    });

    private static string Resolve(string address) => address == GameSettings.Local ? LocalServer : address.TrimEnd('/');
}
