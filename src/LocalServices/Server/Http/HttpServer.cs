using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Kestal.LocalServices;

/// <summary>How much a server takes in at once, whoever its clients are.</summary>
/// <param name="LargestBody">The longest body of one request.</param>
/// <param name="IdleTimeout">How long a client may keep silent while it sends its request.</param>
/// <param name="MostConnections">How many connections are served at once; any more are turned away as they come.</param>
/// <param name="BodyBudget">What the bodies of all open requests may take together; a body past it is refused unread.</param>
internal sealed record HttpLimits(int LargestBody, TimeSpan IdleTimeout, int MostConnections, long BodyBudget);

/// <summary>
/// A small HTTP/1.1 server over a listening socket: each connection on a task of its own carries one exchange, whose body
/// arrives whole before the handler runs, and closes after the reply.
/// </summary>
internal sealed class HttpServer(Socket listener, ExchangeHandler handler, HttpLimits limits) : IDisposable
{
    /// <summary>The most that a request line and its header fields may take together.</summary>
    public const int HeadLimit = 16 * 1024;

    /// <summary>How long the server waits, as it stops, for exchanges to notice.</summary>
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    private static readonly byte[] Unavailable = System.Text.Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {HttpStatus.Unavailable} {HttpStatus.Reason(HttpStatus.Unavailable)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<HttpConnection, Task> _open = new();
    private readonly BodyBudget _bodies = new(limits.BodyBudget, limits.LargestBody);
    private int _connections;
    private int _stopped;

    public CancellationToken Stopping => _stopping.Token;

    /// <summary>The bytes that the bodies of open requests hold now.</summary>
    public long HeldBodyBytes => _bodies.Held;

    /// <summary>The connections being served now.</summary>
    public int OpenConnections => Volatile.Read(ref _connections);

    /// <summary>Accepts connections until disposed.</summary>
    public async Task RunAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync(_stopping.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException error) when (!_stopping.IsCancellationRequested)
            {
                if (error.SocketErrorCode is not (SocketError.ConnectionReset or SocketError.ConnectionAborted))
                {
                    Log.Warning($"The local server could not accept a connection: {error.Message}");
                    await Task.Delay(AcceptRetry);
                }

                continue;
            }
            catch (SocketException)
            {
                return;
            }

            // A head and its body go out in two sends, which must not wait on the client's acknowledgement between them.
            try
            {
                client.NoDelay = true;
            }
            catch (SocketException)
            {
                client.Dispose();
                continue;
            }

            if (Interlocked.Increment(ref _connections) > limits.MostConnections)
            {
                Interlocked.Decrement(ref _connections);
                TurnAway(client);
                continue;
            }

            var connection = new HttpConnection(client, limits.IdleTimeout, _stopping.Token);
            var served = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _open[connection] = served.Task;
            _ = Task.Run(async () =>
            {
                try
                {
                    await ServeAsync(connection);
                }
                catch (Exception error)
                {
                    Log.Warning($"The local server dropped a connection: {error.GetType().Name}: {error.Message}");
                }
                finally
                {
                    _open.TryRemove(connection, out _);
                    connection.Dispose();
                    Interlocked.Decrement(ref _connections);
                    served.SetResult();
                }
            });
            if (_stopping.IsCancellationRequested)
                connection.Abort();
        }
    }

    /// <summary>Stops accepting, ends every open exchange and closes its socket; a handler that ignores the end is not waited for long.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
            return;

        _stopping.Cancel();
        listener.Dispose();
        foreach (var connection in _open.Keys)
            connection.Close();
        Task.WaitAll([.. _open.Values], StopWait);
    }

    /// <summary>Says at once that the server is full and closes, without reading what the client sent.</summary>
    private static void TurnAway(Socket client)
    {
        try
        {
            client.Blocking = false;
            client.Send(Unavailable);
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

    private async Task ServeAsync(HttpConnection connection)
    {
        RequestHead? head;
        BodyLease? body;
        try
        {
            (head, body) = await ReadRequestAsync(connection);
        }
        catch (HttpRefusal refusal)
        {
            await connection.RefuseAsync(refusal.Status);
            return;
        }

        if (head is null || body is null)
            return;

        using var lease = body;
        var exchange = new HttpExchange(new ExchangeRequest(head, new ArraySegment<byte>(body.Buffer, 0, body.Length)), connection);
        var watching = connection.WatchForLeavingAsync();
        try
        {
            await handler(exchange);
            await exchange.Response.CompleteAsync();
        }
        catch (OperationCanceledException) when (exchange.Aborted.IsCancellationRequested)
        {
        }
        catch (Exception error)
        {
            Log.Warning($"The local server failed to answer {head.Method} {head.Path}: {error.GetType().Name}: {error.Message}");
            if (!exchange.Response.HasStarted)
                await exchange.Response.FailAsync(HttpStatus.ServerError);
        }
        finally
        {
            connection.Close();
            await watching;
        }
    }

    /// <summary>
    /// Reads the head and then the whole body into a buffer of the budget; no head when the client closed or kept silent
    /// first. A body is read only once its head is well formed and its length fits the budget.
    /// </summary>
    /// <exception cref="HttpRefusal">The request is malformed, too large, or of a kind that this server does not take.</exception>
    private async Task<(RequestHead? Head, BodyLease? Body)> ReadRequestAsync(HttpConnection connection)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(HeadLimit);
        try
        {
            return await ReadRequestAsync(connection, buffer.AsMemory(0, HeadLimit));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private async Task<(RequestHead? Head, BodyLease? Body)> ReadRequestAsync(HttpConnection connection, Memory<byte> buffer)
    {
        var (filled, end) = (0, -1);
        while (end < 0)
        {
            if (filled == buffer.Length)
            {
                throw buffer.Span.IndexOf("\r\n"u8) < 0
                    ? new HttpRefusal(HttpStatus.UriTooLong, "request line too long")
                    : new HttpRefusal(HttpStatus.HeadersTooLarge, "header fields too large");
            }

            var read = await connection.ReceiveAsync(buffer[filled..]);
            if (read == 0)
                return (null, null);

            var from = Math.Max(0, filled - 3);
            filled += read;
            if (buffer.Span[from..filled].IndexOf("\r\n\r\n"u8) is var found and >= 0)
                end = from + found;
        }

        var head = RequestHead.Parse(buffer.Span[..end]);
        if (head.ContentLength > limits.LargestBody)
            throw new HttpRefusal(HttpStatus.ContentTooLarge, "body too large");

        var lease = _bodies.TryRent((int)head.ContentLength)
            ?? throw new HttpRefusal(HttpStatus.Unavailable, "bodies over budget");
        try
        {
            var body = lease.Buffer.AsMemory(0, lease.Length);
            var arrived = Math.Min(filled - (end + 4), body.Length);
            buffer.Slice(end + 4, arrived).CopyTo(body);
            if (arrived < body.Length && head.ExpectsContinue)
                await connection.SendContinueAsync();
            while (arrived < body.Length)
            {
                var read = await connection.ReceiveAsync(body[arrived..]);
                if (read == 0)
                {
                    lease.Dispose();
                    return (null, null);
                }

                arrived += read;
            }

            return (head, lease);
        }
        catch
        {
            lease.Dispose();
            throw;
        }
    }
}
