using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Kestal.DevTools;

/// <summary>Serves the data folder to a browser: its folders as pages, its files for download, and uploads into any folder.</summary>
/// <remarks>
/// It listens on the loopback address unless it is shared on the network, and then every request must carry the token
/// made at its start. A request whose Host or Origin names another place is refused, so a web page cannot reach it
/// through the player's browser. It only ever serves in a debug run.
/// </remarks>
public sealed class SimpleHTTPServer(string docRoot, int httpPort, int reqHandlerNum = 1)
{
    public const string TokenName = "token";
    private const int TokenBytes = 16;
    private const int ChunkSize = 4096;
    private const string FormType = "multipart/form-data; boundary=";
    private const string Loopback = "127.0.0.1";

    private static readonly Dictionary<int, string> _status = new()
    {
        [200] = "OK",
        [400] = "Bad Request",
        [403] = "Forbidden",
        [404] = "Not Found",
        [500] = "Internal Server Error",
    };

    private readonly string _docRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(docRoot));
    private readonly int _httpPort = httpPort;
    private readonly int _reqHandlerNum = reqHandlerNum;
    private readonly MimeTypes _mime = new();
    private HttpListener? _httpListener;
    private HashSet<string> _hosts = [];

    public bool IsRunning => _httpListener is not null;

    /// <summary>Whether it answers other computers too, which then need the token.</summary>
    public bool IsShared { get; private set; }

    /// <summary>Made at each start; every link of a shared server carries it.</summary>
    public string Token { get; private set; } = "";

    /// <summary>Why the last start failed, or empty.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>Where a browser reaches the server, with the token when it is shared.</summary>
    public string Address => IsShared
        ? $"http://{GetAddressIP()}:{_httpPort}/?{TokenName}={Token}"
        : $"http://{Loopback}:{_httpPort}/";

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

        if (!HttpListener.IsSupported)
        {
            Failure = "This computer has no HTTP listener.";
            return false;
        }

        IsShared = shared;
        Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
        _hosts = AllowedHosts(shared);
        var listener = new HttpListener();
        listener.Prefixes.Add(shared ? $"http://+:{_httpPort}/" : $"http://{Loopback}:{_httpPort}/");
        try
        {
            listener.Start();
        }
        catch (HttpListenerException e)
        {
            listener.Close();
            Failure = e.Message;
            return false;
        }

        _httpListener = listener;
        for (var i = 0; i < _reqHandlerNum; i++)
            _ = Task.Run(() => Serve(listener));
        return true;
    }

    public void Stop()
    {
        var listener = _httpListener;
        _httpListener = null;
        listener?.Close();
    }

    private HashSet<string> AllowedHosts(bool shared)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { Loopback, "localhost", "[::1]" };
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

    private async Task Serve(HttpListener listener)
    {
        while (_httpListener == listener)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpListenerException)
            {
                KLog.W("The file server could not answer {0}: {1}", context.Request.RawUrl, e.Message);
                TryAnswer(context.Response, 500);
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (!IsFromHere(request))
        {
            Reply(response, 403);
            return;
        }

        if (ResolveTarget(request.RawUrl!.Split('?')[0]) is not { } resolved)
        {
            Reply(response, 404);
            return;
        }

        var (target, pieces) = resolved;
        if (Directory.Exists(target))
        {
            if (request.HttpMethod == "POST" && request.ContentType is { } type && type.StartsWith(FormType, StringComparison.Ordinal)
                && !new MultipartUpload(request.InputStream, type[FormType.Length..], target).Run())
            {
                Reply(response, 400);
                return;
            }

            var page = FolderListing.Write(target, pieces, LanguageOf(request), IsShared ? $"?{TokenName}={Token}" : "");
            Send(response, 200, _mime[MimeTypes.Html]!, Encoding.UTF8.GetBytes(page));
        }
        else if (File.Exists(target))
        {
            using var file = File.OpenRead(target);
            response.StatusCode = 200;
            response.ContentType = _mime.OfFile(target);
            response.ContentLength64 = file.Length;
            file.CopyTo(response.OutputStream, ChunkSize);
            response.Close();
        }
        else
            Reply(response, 404);
    }

    /// <summary>A request names this server as its host, comes from no foreign page, and carries the token when shared.</summary>
    private bool IsFromHere(HttpListenerRequest request)
    {
        if (request.Headers["Host"] is not { } host || !_hosts.Contains(host))
            return false;
        if (request.Headers["Origin"] is { } origin && !(origin.StartsWith("http://", StringComparison.Ordinal)
            && _hosts.Contains(origin["http://".Length..])))
            return false;

        return !IsShared || CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(request.QueryString[TokenName] ?? ""), Encoding.ASCII.GetBytes(Token));
    }

    /// <summary>The file or folder a path names inside the root, with the names below the root; null outside it.</summary>
    private (string Target, string[] Pieces)? ResolveTarget(string rawPath)
    {
        var pieces = Uri.UnescapeDataString(rawPath).Split('/', '\\').Where(piece => piece.Length > 0).ToArray();
        if (pieces.Any(piece => piece is "." or ".." || piece.Contains(':')))
            return null;

        var target = Path.GetFullPath(Path.Combine([_docRoot, .. pieces]));
        var root = _docRoot + Path.DirectorySeparatorChar;
        if (target != _docRoot && !target.StartsWith(root, StringComparison.Ordinal))
            return null;

        // A link inside the root must not lead out of it.
        for (var step = target; step.Length > _docRoot.Length; step = Path.GetDirectoryName(step)!)
        {
            if (new FileInfo(step).LinkTarget is not null)
                return null;
        }

        return (target, pieces);
    }

    private static string LanguageOf(HttpListenerRequest request)
    {
        var first = request.UserLanguages is [{ } language, ..] ? language.Split('-')[0] : "";
        return first.Length > 0 ? first : FolderListing.DefaultLanguage;
    }

    private void Reply(HttpListenerResponse response, int code) =>
        Send(response, code, _mime[MimeTypes.PlainText]!, Encoding.UTF8.GetBytes($"{code} {_status[code]}"));

    private void TryAnswer(HttpListenerResponse response, int code)
    {
        try
        {
            Reply(response, code);
        }
        catch (Exception e) when (e is IOException or HttpListenerException or InvalidOperationException or ObjectDisposedException)
        {
            KLog.W("The file server lost a client: {0}", e.Message);
        }
    }

    private static void Send(HttpListenerResponse response, int code, string type, byte[] body)
    {
        response.StatusCode = code;
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
        response.Close();
    }
}
