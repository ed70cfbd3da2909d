namespace Kestal.Engine;

/// <summary>One HTTP request. It runs beside the frames, and its outcome shows at the start of a later one.</summary>
public sealed class HttpCall(HttpMethod method, string address) : IWaitable
{
    private const int ChunkSize = 64 * 1024;
    private const int LargestBodyInMemory = 64 * 1024 * 1024;

    private readonly CancellationTokenSource _cancellation = new();
    private long _bytesReceived;
    private long _bytesSeen;
    private double _sentAt;
    private double _lastHeardAt;

    public Dictionary<string, string> Headers { get; } = [];

    public byte[]? RequestBody { get; init; }

    /// <summary>When set, the reply is written to this file instead of <see cref="Body"/>.</summary>
    public string? DownloadPath { get; init; }

    /// <summary>The seconds that the whole request may take.</summary>
    public float Timeout { get; init; } = float.PositiveInfinity;

    /// <summary>The seconds that it may go without receiving anything.</summary>
    public float StallTimeout { get; init; } = 20;

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public int Status { get; private set; }

    /// <summary>Why it failed, be it the network or an error status; null after a success.</summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    internal Task<Outcome> Transfer { get; private set; } = null!;

    public HttpCall Send()
    {
        var requests = World.Current.Get<HttpCalls>();
        _sentAt = _lastHeardAt = Clock.RealTime;
        Transfer = Task.Run(() => TransferAsync(requests.Client, _cancellation.Token));
        requests.Watch(this);
        return this;
    }

    /// <summary>Gives up; the request then ends with an error like any other.</summary>
    public void Abort() => _cancellation.Cancel();

    internal void Poll()
    {
        if (Transfer.IsCompleted)
        {
            (Status, Body, Error) = Transfer.GetAwaiter().GetResult();
            IsDone = true;
            return;
        }

        if (BytesReceived != _bytesSeen)
            (_bytesSeen, _lastHeardAt) = (BytesReceived, Clock.RealTime);
        if (Clock.RealTime - _sentAt > Timeout || Clock.RealTime - _lastHeardAt > StallTimeout)
            Abort();
    }

    private async Task<Outcome> TransferAsync(HttpClient client, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == "https" || uri is { Scheme: "http", IsLoopback: true }))
            return new Outcome(0, [], "Only HTTPS addresses are allowed, and plain HTTP on this computer");

        try
        {
            using var request = Compose(uri);
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
            var status = (int)reply.StatusCode;
            return reply.IsSuccessStatusCode
                ? new Outcome(status, await ReceiveAsync(reply.Content, cancellation), null)
                : new Outcome(status, [], FormattableString.Invariant($"HTTP {status} {reply.ReasonPhrase}"));
        }
        catch (OperationCanceledException)
        {
            return new Outcome(0, [], "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return new Outcome(0, [], e.Message);
        }
    }

    private HttpRequestMessage Compose(Uri uri)
    {
        var request = new HttpRequestMessage(method, uri) { Content = RequestBody is null ? null : new ByteArrayContent(RequestBody) };
        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private async Task<byte[]> ReceiveAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation);
        await using Stream target = DownloadPath is null ? new MemoryStream() : File.Create(DownloadPath);
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            await target.WriteAsync(chunk.AsMemory(0, count), cancellation);
            if (Interlocked.Add(ref _bytesReceived, count) > LargestBodyInMemory && target is MemoryStream)
                throw new IOException("The reply is too large.");
        }

        return (target as MemoryStream)?.ToArray() ?? [];
    }

    internal readonly record struct Outcome(int Status, byte[] Body, string? Error);
}
