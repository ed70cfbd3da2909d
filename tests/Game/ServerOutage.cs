using Kestal.LocalServices;

namespace Kestal.Tests;

/// <summary>Makes the shared game's server drop every connection, or misbehave in a given way, until it is disposed.</summary>
public sealed class ServerOutage : IDisposable
{
    public ServerOutage()
        : this(Drop)
    {
    }

    public ServerOutage(Func<HttpExchange, ExchangeHandler, Task> behaviour) => TestGame.Services.Server.Interceptor = behaviour;

    /// <summary>A server that answers every request with this body.</summary>
    public static ServerOutage Answering(string body) => new((context, _) => context.Response.WriteAsync(body));

    public void Dispose() => TestGame.Services.Server.Interceptor = null;

    private static Task Drop(HttpExchange context, ExchangeHandler server)
    {
        context.Abort();
        return Task.CompletedTask;
    }
}
