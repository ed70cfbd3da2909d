using System.Net;
using System.Net.Sockets;

namespace Kestal.LocalServices;

/// <summary>Where a server keeps its state, what it shares with the game, and whether it allows unproven accounts.</summary>
/// <param name="IsRecord">
/// The game's own check of an uploaded record, as it travels: the server stores no copy that the game could not load.
/// </param>
public sealed record ServerOptions(
    string Folder, string SignPrefix, TimeProvider Time, Predicate<string> IsRecord, bool IsDevelopment = false);

/// <summary>The game server, name filter, update server and legal pages, on a loopback port of this computer.</summary>
public sealed class LocalServer : IDisposable
{
    public const int LargestRequest = 2 * 1024 * 1024;

    /// <summary>Far more than one game opens at once.</summary>
    public const int MostConnections = 64;

    /// <summary>What the bodies of all requests being read may take together.</summary>
    public const long BodyBudget = 8 * 1024 * 1024;
    public const string DatabaseName = "server.db";

    /// <summary>Stands in for the store's rating view.</summary>
    public const string RatePage = "/rate";

    /// <summary>Marks the request that the server sends itself once it has started, which no interceptor sees.</summary>
    private const string WarmingHeader = "x-warming";

    /// <summary>Where the server's own request goes: the number of the update, which only reads.</summary>
    private const string WarmingPath = "/zenti/local/local/local/update.json";

    private const string Get = "GET";
    private const string Post = "POST";

    private static readonly TimeSpan WarmingTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How long a client may keep silent while it sends its request.</summary>
    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(30);

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Database _database;
    private readonly Gateway _gateway;
    private readonly Dictionary<string, (string Method, ExchangeHandler Answer)> _routes;
    private readonly HttpServer _http;
    private readonly Task _started;

    /// <summary>Takes a port at once and starts behind the caller's back; early requests wait in the socket's queue.</summary>
    public LocalServer(ServerOptions options)
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _socket.Listen();
        Address = $"http://{_socket.LocalEndPoint}";

        _database = new Database(Path.Combine(options.Folder, DatabaseName));
        Accounts = new Accounts(_database, options.Time);
        Mailbox = new Mailbox(_database, Address);
        Orders = new Orders(_database);
        Updates = new UpdateFolder(Path.Combine(options.Folder, "updates"));
        _gateway = new Gateway(options, Accounts, Mailbox, Orders, new Schedule(_database, options.Time));
        _routes = new(StringComparer.OrdinalIgnoreCase)
        {
            ["/"] = (Post, JsonEndpoint((request, body) => _gateway.Answer(body, request.Headers["sign"]))),
            [NameFilter.Route] = (Post, JsonEndpoint((_, body) => NameFilter.Answer(body))),
            ["/terms"] = (Get, Page("terms.html")),
            ["/privacy"] = (Get, Page("privacy.html")),
            [Mailbox.SurveyRoute] = (Get, Page("survey.html")),
            ["/social"] = (Get, Page("social.html")),
            [RatePage] = (Get, Page("rate.html")),
        };
        _http = new HttpServer(_socket, Intercepted, new HttpLimits(LargestRequest, IdleTimeout, MostConnections, BodyBudget));
        _started = Task.Run(StartAsync);
    }

    public string Address { get; }
    public Accounts Accounts { get; }
    public Mailbox Mailbox { get; }
    public Orders Orders { get; }
    public UpdateFolder Updates { get; }

    /// <summary>The bytes that the bodies of the requests being served hold now.</summary>
    internal long HeldBodyBytes => _http.HeldBodyBytes;

    internal int OpenConnections => _http.OpenConnections;

    /// <summary>Sees every request first and may answer it in the server's place, which is how tests stage faults.</summary>
    public Func<HttpExchange, ExchangeHandler, Task>? Interceptor { get; set; }

    /// <summary>Stops the server, without waiting long for exchanges that are still held, and closes its database.</summary>
    public void Dispose()
    {
        _http.Dispose();
        _started.GetAwaiter().GetResult();
        _socket.Dispose();
        _database.Dispose();
    }

    private async Task StartAsync()
    {
        var accepting = _http.RunAsync();
        await WarmUpAsync();
        if (!_http.Stopping.IsCancellationRequested)
            _database.OpenAhead();
        await accepting;
    }

    /// <summary>
    /// Sends the server one request of its own, beside the game's start, so that the code of a request on both ends is
    /// compiled before the game's first request waits on it.
    /// </summary>
    private async Task WarmUpAsync()
    {
        try
        {
            using var client = new HttpClient { Timeout = WarmingTimeout };
            using var request = new HttpRequestMessage(HttpMethod.Get, Address + WarmingPath);
            request.Headers.Add(WarmingHeader, "1");
            using var reply = await client.SendAsync(request, _http.Stopping);
            await reply.Content.ReadAsByteArrayAsync(_http.Stopping);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            if (!_http.Stopping.IsCancellationRequested)
                Log.Warning($"The local server did not answer itself: {error.Message}");
        }
    }

    private Task Intercepted(HttpExchange exchange) =>
        Interceptor is { } intercept && !exchange.Request.Headers.Contains(WarmingHeader)
            ? intercept(exchange, Route)
            : Route(exchange);

    /// <summary>Paths are found in any case, with or without a closing "/"; a known path asked with another method is refused.</summary>
    private Task Route(HttpExchange exchange)
    {
        var request = exchange.Request;
        var path = request.Path.Length > 1 ? request.Path.TrimEnd('/') : request.Path;
        if (_routes.TryGetValue(path, out var route))
            return request.Method == route.Method ? route.Answer(exchange) : Refuse(exchange, route.Method);
        if (UpdateFolder.FileNamed(request.Segments) is { } file)
            return request.Method == Get ? Updates.ServeAsync(exchange, file) : Refuse(exchange, Get);

        exchange.Response.StatusCode = HttpStatus.NotFound;
        return Task.CompletedTask;
    }

    private static Task Refuse(HttpExchange exchange, string allowed)
    {
        exchange.Response.StatusCode = HttpStatus.MethodNotAllowed;
        exchange.Response.AddField("Allow", allowed);
        return Task.CompletedTask;
    }

    private static ExchangeHandler JsonEndpoint(Func<ExchangeRequest, string, JsonObject> answer) => exchange =>
    {
        using var body = new StreamReader(exchange.Request.OpenContent());
        var reply = answer(exchange.Request, body.ReadToEnd());
        exchange.Response.ContentType = "application/json";
        return exchange.Response.WriteAsync(reply.ToJsonString());
    };

    private static ExchangeHandler Page(string name) => exchange =>
    {
        exchange.Response.ContentType = "text/html; charset=utf-8";
        return exchange.Response.WriteAsync(ServerContent.Read(name));
    };
}
