namespace Kestal.DevTools;

/// <summary>How long and how much a client of the file server may take, so that no client holds its handler.</summary>
public sealed record FileServerLimits
{
    public static FileServerLimits Default { get; } = new();

    /// <summary>A client that sends or takes nothing for this long is cut off.</summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A request whose head has not all come by then is closed.</summary>
    public TimeSpan HeadTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>An upload or a download slower than this over a <see cref="RateWindow"/> is cut off.</summary>
    public int SlowestBytesPerSecond { get; init; } = 4 * 1024;

    public TimeSpan RateWindow { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The most that a request line and its header fields take together, and so the head of each part of an upload.</summary>
    public int HeadLimit { get; init; } = MultipartUpload.HeadLimit;

    /// <summary>How many clients may be connected at once, waiting or being answered; any more are turned away.</summary>
    public int MostClients { get; init; } = 16;
}
