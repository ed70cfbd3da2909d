using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Kestal.LocalServices;

/// <summary>
/// A small HTTP/1.1 server over a listening socket: each connection on a task of its own carries one exchange, whose body
/// arrives whole before the handler runs, and closes after the reply.
/// </summary>
internal sealed class HttpServer(Socket listener, ExchangeHandler handler, long largestBody, TimeSpan idleTimeout) : IDisposable
{
    /// <summary>The most that a request line and its header fields may take together.</summary>
    public const int HeadLimit = 16 * 1024;

    /// <summary>How long the server waits, as it stops, for exchanges to notice.</summary>
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<HttpConnection, Task> _open = new();
    private int _stopped;

    public CancellationToken Stopping => _stopping.Token;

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

            var connection = new HttpConnection(client, idleTimeout, _stopping.Token);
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

    private async Task ServeAsync(HttpConnection connection)
    {
        RequestHead? head;
        byte[] body;
        try
        {
            (head, body) = await ReadRequestAsync(connection);
        }
        catch (HttpRefusal refusal)
        {
            await connection.RefuseAsync(refusal.Status);
            return;
        }

        if (head is null)
            return;

        var exchange = new HttpExchange(new ExchangeRequest(head, body), connection);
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

    /// <summary>Reads the head and the whole body; no head when the client closed or kept silent first.</summary>
    /// <exception cref="HttpRefusal">The request is malformed, too large, or of a kind that this server does not take.</exception>
    private async Task<(RequestHead? Head, byte[] Body)> ReadRequestAsync(HttpConnection connection)
    {
        var buffer = new byte[HeadLimit];
        var (filled, end) = (0, -1);
        while (end < 0)
        {
            if (filled == buffer.Length)
            {
                throw buffer.AsSpan().IndexOf("\r\n"u8) < 0
                    ? new HttpRefusal(HttpStatus.UriTooLong, "request line too long")
                    : new HttpRefusal(HttpStatus.HeadersTooLarge, "header fields too large");
            }

            var read = await connection.ReceiveAsync(buffer.AsMemory(filled));
            if (read == 0)
                return (null, []);

            var from = Math.Max(0, filled - 3);
            filled += read;
            if (buffer.AsSpan(from, filled - from).IndexOf("\r\n\r\n"u8) is var found and >= 0)
                end = from + found;
        }

        var head = RequestHead.Parse(buffer.AsSpan(0, end));
        if (head.ContentLength > largestBody)
            throw new HttpRefusal(HttpStatus.ContentTooLarge, "body too large");

        var body = new byte[head.ContentLength];
        var arrived = Math.Min(filled - (end + 4), body.Length);
        buffer.AsSpan(end + 4, arrived).CopyTo(body);
        if (arrived < body.Length && head.ExpectsContinue)
            await connection.SendContinueAsync();
        while (arrived < body.Length)
        {
            var read = await connection.ReceiveAsync(body.AsMemory(arrived));
            if (read == 0)
                return (null, []);
            arrived += read;
        }

        return (head, body);
    }
}
