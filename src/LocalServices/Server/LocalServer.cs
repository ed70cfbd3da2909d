using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestal.LocalServices;

/// <summary>Where a server keeps its state, what it shares with the game, and whether it allows unproven accounts.</summary>
public sealed record ServerOptions(string Folder, string SignPrefix, TimeProvider Time, bool IsDevelopment = false);

/// <summary>The game server, name filter, update server and legal pages, on a loopback port of this computer.</summary>
public sealed class LocalServer : IDisposable
{
    public const int LargestRequest = 2 * 1024 * 1024;
    public const string DatabaseName = "server.db";

    /// <summary>Stands in for the store's rating view.</summary>
    public const string RatePage = "/rate";

    /// <summary>Marks the request that the server sends itself once it has started, which no interceptor sees.</summary>
    private const string WarmingHeader = "x-warming";

    /// <summary>Where the server's own request goes: the number of the update, which only reads.</summary>
    private const string WarmingPath = "/zenti/local/local/local/update.json";

    private static readonly TimeSpan WarmingTimeout = TimeSpan.FromSeconds(5);

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Database _database;
    private readonly Gateway _gateway;
    private readonly Task<WebApplication?> _started;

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
        _started = Task.Run(StartAsync);
    }

    public string Address { get; }
    public Accounts Accounts { get; }
    public Mailbox Mailbox { get; }
    public Orders Orders { get; }
    public UpdateFolder Updates { get; }

    /// <summary>Sees every request first and may answer it in the server's place, which is how tests stage faults.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Interceptor { get; set; }

    public void Dispose()
    {
        if (_started.GetAwaiter().GetResult() is IDisposable application)
            application.Dispose();
        _socket.Dispose();
        _database.Dispose();
    }

    private async Task<WebApplication?> StartAsync()
    {
        try
        {
            var application = Build();
            await application.StartAsync();
            await WarmUpAsync();
            _database.OpenAhead();
            return application;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            Log.Warning($"The local server did not start: {error.Message}");
            _socket.Dispose();
            return null;
        }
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
            using var reply = await client.SendAsync(request);
            await reply.Content.ReadAsByteArrayAsync();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"The local server did not answer itself: {error.Message}");
        }
    }

    private WebApplication Build()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _socket)
            .ConfigureKestrel(server =>
            {
                server.Limits.MaxRequestBodySize = LargestRequest;
                server.Listen(_socket.LocalEndPoint!);
            });

        var application = builder.Build();
        application.Use((context, next) =>
            Interceptor is { } intercept && !context.Request.Headers.ContainsKey(WarmingHeader)
                ? intercept(context, next)
                : next(context));
        application.MapPost("/", JsonEndpoint((request, body) => _gateway.Answer(body, request.Headers["sign"])));
        application.MapPost(NameFilter.Route, JsonEndpoint((_, body) => NameFilter.Answer(body)));
        application.MapGet(UpdateFolder.Route, Updates.ServeAsync);
        application.MapGet("/terms", Page("terms.html"));
        application.MapGet("/privacy", Page("privacy.html"));
        application.MapGet(Mailbox.SurveyRoute, Page("survey.html"));
        application.MapGet("/social", Page("social.html"));
        application.MapGet(RatePage, Page("rate.html"));
        return application;
    }

    private static RequestDelegate JsonEndpoint(Func<HttpRequest, string, JsonObject> answer) => async context =>
    {
        using var body = new StreamReader(context.Request.Body);
        var reply = answer(context.Request, await body.ReadToEndAsync(context.RequestAborted));
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(reply.ToJsonString());
    };

    private static RequestDelegate Page(string name) => context =>
    {
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(ServerContent.Read(name));
    };

    /// <summary>The process is the game's: the server leaves its signals alone.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
