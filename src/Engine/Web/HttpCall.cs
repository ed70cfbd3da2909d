namespace Kestal.Engine;

/// <summary>One HTTP request. It runs beside the frames, and its outcome shows at the start of a later one.</summary>
public sealed class HttpCall(HttpMethod method, string address) : IWaitable
{
    private const int ChunkSize = 64 * 1024;
    private const int LargestBodyInMemory = 64 * 1024 * 1024;

    /// <summary>The most real time that simulated frames wait for a server that says nothing.</summary>
    private const float LongestSilenceSeconds = 2;

    /// <summary>How long a simulated frame waits for more of a file that stops coming.</summary>
    private static readonly TimeSpan FilePause = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _cancellation = new();
    private readonly TaskCompletionSource _headIn = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool _outwaited;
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

    /// <summary>
    /// Holds a simulated frame, which would outrun any server, until the request has come as far as a server that keeps up
    /// would bring it within a frame: a reply read into memory until it is whole, a download until its head is in and its
    /// file stops coming. So its outcome shows in the same frame on a busy machine as on a quiet one. A server that says
    /// nothing for as long as the request allows is not waited for again, and the game's clock gives it up as in play; the
    /// frame after that sees it end.
    /// </summary>
    internal void AwaitInSimulation()
    {
        var patience = TimeSpan.FromSeconds(Math.Min(Math.Min(Timeout, StallTimeout), LongestSilenceSeconds));
        if (_cancellation.IsCancellationRequested)
            Task.WaitAny([Transfer], patience);
        else if (_outwaited)
            return;
        else if (DownloadPath is null)
            _outwaited = !AwaitWhileHeard(Transfer, patience);
        else if (Task.WaitAny([Transfer, _headIn.Task], patience) < 0)
            _outwaited = true;
        else
            AwaitWhileHeard(Transfer, FilePause);
    }

    /// <summary>Waits for a step of the transfer as long as the server is heard within the patience; false if it fell silent.</summary>
    private bool AwaitWhileHeard(Task step, TimeSpan patience)
    {
        for (var heard = BytesReceived; Task.WaitAny([step], patience) < 0; heard = BytesReceived)
        {
            if (BytesReceived == heard)
                return false;
        }

        return true;
    }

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
            _headIn.TrySetResult();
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
        await using Stream target = DownloadPath is null ? new MemoryStream() : PrivateFile.Create(DownloadPath);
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
