using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Kestal.DevTools;

/// <summary>Serves the data folder to a browser: its folders as pages, its files for download, and uploads into any folder.</summary>
/// <remarks>
/// It listens on the loopback address unless it is shared on the network, and every request must carry the token made
/// at its start, since other programs and users of the computer reach the loopback address too. A request whose Host
/// or Origin names another place is refused, so a web page cannot reach it through the player's browser, and the
/// <see cref="SecretFiles"/> are refused to everyone. Each request is answered on its own: one that fails is answered
/// with an error and the next is served. It only ever serves in a debug run.
/// </remarks>
public sealed class SimpleHTTPServer(string docRoot, int httpPort, int reqHandlerNum = 1)
{
    public const string TokenName = "token";
    private const int TokenBytes = 16;
    private const int ChunkSize = 4096;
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

        if (!HttpListener.IsSupported)
        {
            Failure = "This computer has no HTTP listener.";
            return false;
        }

        IsShared = shared;
        Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
        _hosts = AllowedHosts(shared);
        var listener = new HttpListener();
        foreach (var host in shared ? ["+"] : new[] { Loopback, LoopbackName })
            listener.Prefixes.Add($"http://{host}:{_httpPort}/");
        try
        {
            listener.Start();
        }
        catch (HttpListenerException e)
        {
            listener.Close();
            Token = "";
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
        Token = "";
        listener?.Close();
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

            // Whatever one request does, the next is served.
            try
            {
                Answer(context);
            }
            catch (Exception e)
            {
                KLog.W("The file server could not answer {0}: {1}: {2}", context.Request.RawUrl?.Split('?')[0], e.GetType().Name, e.Message);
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

        if (RequestPath.Pieces(request.RawUrl!.Split('?')[0]) is not { } pieces)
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
                var upload = new MultipartUpload(request.InputStream, type[FormType.Length..], target, name => MayStore(pieces, name));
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
            response.StatusCode = 200;
            response.ContentType = _mime.OfFile(target);
            response.ContentLength64 = file.Length;
            file.CopyTo(response.OutputStream, ChunkSize);
            response.Close();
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
    private bool IsFromHere(HttpListenerRequest request)
    {
        if (request.Headers["Host"] is not { } host || !_hosts.Contains(host))
            return false;
        if (request.Headers["Origin"] is { } origin && !(origin.StartsWith("http://", StringComparison.Ordinal)
            && _hosts.Contains(origin["http://".Length..])))
            return false;

        // A stopped server has no token, and then nothing matches it.
        var token = Token;
        return token.Length > 0 && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.QueryString[TokenName] ?? ""), Encoding.UTF8.GetBytes(token));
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

    private static string LanguageOf(HttpListenerRequest request)
    {
        var first = request.UserLanguages is [{ } language, ..] ? language.Split('-')[0] : "";
        return first.Length > 0 ? first : FolderListing.DefaultLanguage;
    }

    private void Reply(HttpListenerResponse response, int code) =>
        Send(response, code, _mime.GetMimeType(MimeTypes.PlainText)!, Encoding.UTF8.GetBytes($"{code} {_status[code]}"));

    private void TryAnswer(HttpListenerResponse response, int code)
    {
        try
        {
            Reply(response, code);
        }
        catch (Exception e) when (e is IOException or HttpListenerException or InvalidOperationException or ObjectDisposedException)
        {
            // The answer had begun, or the client is gone: cut the connection, which the client sees as the failure.
            KLog.W("The file server lost a client: {0}", e.Message);
            response.Abort();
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
