using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;

namespace Kestal.DevTools;

/// <summary>Serves the data folder to a browser: its folders as pages, its files for download, and uploads into any folder.</summary>
/// <remarks>
/// It listens on the loopback address unless it is shared on the network, and every request must carry the token made
/// at its start, since other programs and users of the computer reach the loopback address too. A request whose Host
/// or Origin names another place is refused, so a web page cannot reach it through the player's browser, and the
/// <see cref="SecretFiles"/> are refused to everyone. Each request is answered on its own: one that fails is answered
/// with an error and the next is served. It only ever serves in a debug run.
/// Heads are read beside the handlers, and a client is held to the <see cref="FileServerLimits"/> throughout, so that a
/// client that keeps silent or crawls delays the others by a few seconds at most.
/// </remarks>
public sealed class SimpleHTTPServer(string docRoot, int httpPort, int reqHandlerNum = 1, FileServerLimits? limits = null)
{
    public const string TokenName = "token";
    private const int TokenBytes = 16;
    private const int ChunkSize = 4096;

    /// <summary>How much a client may send after its answer before it is cut off.</summary>
    private const int MostLingered = 64 * 1024;
    private const string FormType = "multipart/form-data; boundary=";
    private const string Loopback = "127.0.0.1";
    private const string LoopbackName = "localhost";

    private static readonly Dictionary<int, string> _status = new()
    {
        [200] = "OK",
        [400] = "Bad Request",
        [403] = "Forbidden",
        [404] = "Not Found",
        [500] = "Internal Server Error",
        [503] = "Service Unavailable",
    };

    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();
    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    private readonly string _docRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(docRoot));
    private readonly int _httpPort = httpPort;
    private readonly int _reqHandlerNum = reqHandlerNum;
    private readonly MimeTypes _mime = new();
    private readonly FileServerLimits _limits = limits ?? FileServerLimits.Default;
    private readonly ConcurrentDictionary<Socket, byte> _clients = new();
    private volatile Socket? _httpListener;
    private HashSet<string> _hosts = [];

    public bool IsRunning => _httpListener is not null;

    /// <summary>Whether it answers other computers too, which then need the token.</summary>
    public bool IsShared { get; private set; }

    /// <summary>Made at each start and forgotten at the stop; every link of the server carries it.</summary>
    public string Token { get; private set; } = "";

    /// <summary>Why the last start failed, or empty.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>Where a browser reaches the server, with the token while it runs.</summary>
    public string Address => $"http://{(IsShared ? GetAddressIP() : Loopback)}:{_httpPort}/{TokenQuery}";

    private string TokenQuery => Token.Length > 0 ? $"?{TokenName}={Token}" : "";

    public MimeTypes Mime => _mime;

    /// <summary>The device's own IPv4 address, the last its host name resolves to, or empty.</summary>
    public static string GetAddressIP()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName()).LastOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
                ?.ToString() ?? "";
        }
        catch (SocketException)
        {
            return "";
        }
    }

    public bool Start(bool shared = false)
    {
        Failure = "";
        if (!Env.IsDebug)
        {
            Failure = "The file server exists only in a debug run.";
            return false;
        }

        IsShared = shared;
        Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
        _hosts = AllowedHosts(shared);
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(shared ? IPAddress.Any : IPAddress.Loopback, _httpPort));
            listener.Listen();
        }
        catch (SocketException e)
        {
            listener.Dispose();
            Token = "";
            Failure = e.Message;
            return false;
        }

        _httpListener = listener;
        var waiting = Channel.CreateUnbounded<(Socket, FileRequest)>();
        _ = Task.Run(() => Accept(listener, waiting.Writer));
        for (var i = 0; i < _reqHandlerNum; i++)
            _ = Task.Run(() => Serve(listener, waiting.Reader));
        return true;
    }

    public void Stop()
    {
        var listener = _httpListener;
        _httpListener = null;
        Token = "";
        listener?.Dispose();
        foreach (var client in _clients.Keys)
            Drop(client);
    }

    private HashSet<string> AllowedHosts(bool shared)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { Loopback, LoopbackName, "[::1]" };
        if (shared)
        {
            names.Add(Dns.GetHostName());
            try
            {
                foreach (var address in Dns.GetHostAddresses(Dns.GetHostName()))
                    names.Add(address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString());
            }
            catch (SocketException)
            {
                // Without its own names the server still answers on the loopback ones.
            }
        }

        return names.Select(name => $"{name}:{_httpPort}").ToHashSet(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Takes clients while the server runs, up to the most it holds at once, and reads their heads beside the handlers.</summary>
    private async Task Accept(Socket listener, ChannelWriter<(Socket, FileRequest)> waiting)
    {
        while (_httpListener == listener)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (_httpListener != listener)
                    break;

                // Out of sockets, say: wait for some to close rather than spin.
                await Task.Delay(AcceptRetry).ConfigureAwait(false);
                continue;
            }

            if (_clients.Count >= _limits.MostClients || _httpListener != listener)
            {
                TurnAway(client);
                continue;
            }

            _clients[client] = 0;
            _ = Task.Run(() => ReadHead(client, waiting));
        }

        waiting.TryComplete();
    }

    /// <summary>Reads a head within its time and size and queues the request for a handler; a client that fails is closed.</summary>
    private async Task ReadHead(Socket client, ChannelWriter<(Socket, FileRequest)> waiting)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(_limits.HeadLimit);
        try
        {
            using var deadline = new CancellationTokenSource(_limits.HeadTime);
            var (filled, end) = (0, -1);
            while (end < 0)
            {
                if (filled == _limits.HeadLimit)
                {
                    await Refuse(client, 400);
                    return;
                }

                using var silence = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
                silence.CancelAfter(_limits.Silence);
                var read = await client.ReceiveAsync(buffer.AsMemory(filled, _limits.HeadLimit - filled), SocketFlags.None, silence.Token);
                if (read == 0)
                {
                    Drop(client);
                    return;
                }

                var from = Math.Max(0, filled - (HeadEnd.Length - 1));
                filled += read;
                if (buffer.AsSpan(from, filled - from).IndexOf(HeadEnd) is var found and >= 0)
                    end = from + found;
            }

            if (FileRequest.Parse(buffer.AsSpan(0, end)) is not { } request)
            {
                await Refuse(client, 400);
                return;
            }

            var early = buffer.AsSpan(end + HeadEnd.Length, filled - end - HeadEnd.Length).ToArray();
            request.InputStream = new PacedStream(client, _limits, early, request.ContentLength);
            if (!waiting.TryWrite((client, request)))
                Drop(client);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            Drop(client);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private async Task Serve(Socket listener, ChannelReader<(Socket, FileRequest)> waiting)
    {
        await foreach (var (client, request) in waiting.ReadAllAsync().ConfigureAwait(false))
        {
            if (_httpListener != listener)
            {
                Drop(client);
                continue;
            }

            // Whatever one request does, the next is served.
            var response = new FileResponse(request.InputStream);
            try
            {
                Answer(request, response);
                Finish(client);
            }
            catch (ClientTooSlowException e)
            {
                KLog.W("The file server cut off a client: {0}", e.Message);
                Drop(client);
            }
            catch (Exception e)
            {
                KLog.W("The file server could not answer {0}: {1}: {2}", request.RawUrl.Split('?')[0], e.GetType().Name, e.Message);
                TryAnswer(client, response, 500);
            }
        }
    }

    private void Answer(FileRequest request, FileResponse response)
    {
        if (!IsFromHere(request))
        {
            Reply(response, 403);
            return;
        }

        if (RequestPath.Pieces(request.RawUrl.Split('?')[0]) is not { } pieces)
        {
            Reply(response, 400);
            return;
        }

        if (SecretFiles.Holds(pieces))
        {
            Reply(response, 403);
            return;
        }

        if (ResolveTarget(pieces) is not { } target)
        {
            Reply(response, 404);
            return;
        }

        if (Directory.Exists(target))
        {
            if (request.HttpMethod == "POST" && request.ContentType is { } type && type.StartsWith(FormType, StringComparison.Ordinal))
            {
                var upload = new MultipartUpload(
                    request.InputStream, type[FormType.Length..], target, name => MayStore(pieces, name), _limits.HeadLimit);
                if (!upload.Run() || upload.Refused.Count > 0)
                {
                    Reply(response, upload.Refused.Count > 0 ? 403 : 400);
                    return;
                }
            }

            var page = FolderListing.Write(target, pieces, LanguageOf(request), TokenQuery);
            Send(response, 200, _mime.GetMimeType(MimeTypes.Html)!, Encoding.UTF8.GetBytes(page));
        }
        else if (File.Exists(target))
        {
            using var file = File.OpenRead(target);
            file.CopyTo(response.Start(200, _status[200], _mime.OfFile(target), file.Length), ChunkSize);
        }
        else
            Reply(response, 404);
    }

    /// <summary>An upload may make or replace a file of a folder unless it is a secret or a link, which could lead out of the root.</summary>
    private bool MayStore(string[] folder, string name)
    {
        var target = Path.Combine([_docRoot, .. folder, name]);
        return !SecretFiles.Holds([.. folder, name]) && IsInside(Path.GetFullPath(target)) && new FileInfo(target).LinkTarget is null;
    }

    /// <summary>A request names this server as its host, comes from no foreign page, and carries the token.</summary>
    private bool IsFromHere(FileRequest request)
    {
        if (request.Header("Host") is not { } host || !_hosts.Contains(host))
            return false;
        if (request.Header("Origin") is { } origin && !(origin.StartsWith("http://", StringComparison.Ordinal)
            && _hosts.Contains(origin["http://".Length..])))
            return false;

        // A stopped server has no token, and then nothing matches it.
        var token = Token;
        return token.Length > 0 && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.Query(TokenName) ?? ""), Encoding.UTF8.GetBytes(token));
    }

    /// <summary>The file or folder that a path below the root names, or null when it leads out of the root.</summary>
    private string? ResolveTarget(string[] pieces)
    {
        if (pieces.Any(piece => piece is "." or ".." || piece.Contains(':')))
            return null;

        var target = Path.GetFullPath(Path.Combine([_docRoot, .. pieces]));
        if (!IsInside(target))
            return null;

        // A link inside the root must not lead out of it.
        for (var step = target; step.Length > _docRoot.Length; step = Path.GetDirectoryName(step)!)
        {
            if (new FileInfo(step).LinkTarget is not null)
                return null;
        }

        return target;
    }

    private bool IsInside(string fullPath) =>
        fullPath == _docRoot || fullPath.StartsWith(_docRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string LanguageOf(FileRequest request)
    {
        var first = request.UserLanguages is [{ } language, ..] ? language.Split('-')[0] : "";
        return first.Length > 0 ? first : FolderListing.DefaultLanguage;
    }

    private void Reply(FileResponse response, int code) =>
        Send(response, code, _mime.GetMimeType(MimeTypes.PlainText)!, Encoding.UTF8.GetBytes($"{code} {_status[code]}"));

    private void TryAnswer(Socket client, FileResponse response, int code)
    {
        try
        {
            if (!response.HasStarted)
            {
                Reply(response, code);
                Finish(client);
                return;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            KLog.W("The file server lost a client: {0}", e.Message);
        }

        // The answer had begun, or the client is gone: cut the connection, which the client sees as the failure.
        Drop(client);
    }

    private void Send(FileResponse response, int code, string type, byte[] body) =>
        response.Start(code, _status[code], type, body.Length).Write(body);

    /// <summary>Answers a client that could not be read with a bare status, beside the handlers, and closes.</summary>
    private async Task Refuse(Socket client, int code)
    {
        var body = $"{code} {_status[code]}";
        var answer = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {code} {_status[code]}\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
        using var silence = new CancellationTokenSource(_limits.Silence);
        try
        {
            await client.SendAsync(answer, SocketFlags.None, silence.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            Drop(client);
            return;
        }

        Finish(client);
    }

    /// <summary>Says at once that the server is full and closes, without reading what the client sent.</summary>
    private static void TurnAway(Socket client)
    {
        try
        {
            client.Blocking = false;
            client.Send(Encoding.ASCII.GetBytes("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            client.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // A client that cannot take the few bytes of the answer finds the connection closed.
        }
        finally
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// Closes a client after its answer has gone, reading for a short while what it still sends, beside the handlers, so that
    /// its answer is not lost to a reset.
    /// </summary>
    private void Finish(Socket client)
    {
        try
        {
            client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Drop(client);
            return;
        }

        _ = Task.Run(async () =>
        {
            var buffer = new byte[ChunkSize];
            using var linger = new CancellationTokenSource(_limits.Silence);
            try
            {
                for (var read = 0; read < MostLingered;)
                {
                    var more = await client.ReceiveAsync(buffer, SocketFlags.None, linger.Token);
                    if (more == 0)
                        break;
                    read += more;
                }
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }

            Drop(client);
        });
    }

    private void Drop(Socket client)
    {
        _clients.TryRemove(client, out _);
        client.Dispose();
    }
}
