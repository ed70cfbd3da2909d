using System.Net.Sockets;

namespace Kestal.LocalServices;

/// <summary>
/// One client's socket, which carries a single exchange and is closed after it. Writes to a client that has gone are dropped
/// and end the exchange: the handler learns of it from <see cref="Ended"/>.
/// </summary>
internal sealed class HttpConnection : IDisposable
{
    /// <summary>How much a client may send past its request, or past a refused one, before it is cut off.</summary>
    private const int MostIgnored = 4 * LocalServer.LargestRequest;

    private static readonly TimeSpan LingerAfterRefusal = TimeSpan.FromSeconds(2);

    private readonly Socket _socket;
    private readonly CancellationTokenSource _ended;
    private readonly CancellationTokenSource _reading;
    private readonly CancellationToken _stopping;
    private readonly TimeSpan _idleTimeout;
    private int _aborted;
    private int _closed;

    public HttpConnection(Socket socket, TimeSpan idleTimeout, CancellationToken stopping)
    {
        _socket = socket;
        _idleTimeout = idleTimeout;
        _ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        _reading = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        _stopping = stopping;
    }

    public CancellationToken Ended => _ended.Token;

    public bool IsAborted => Volatile.Read(ref _aborted) != 0;

    /// <summary>Reads what has come, waiting at most the idle time for it; 0 when the client closed or kept silent.</summary>
    public async ValueTask<int> ReceiveAsync(Memory<byte> buffer)
    {
        try
        {
            _reading.CancelAfter(_idleTimeout);
            return await _socket.ReceiveAsync(buffer, SocketFlags.None, _reading.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }

    /// <summary>Sends until all has gone, the exchange is aborted or the server stops; a client that closed its end may still read.</summary>
    public async ValueTask SendAsync(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            while (!bytes.IsEmpty && !IsAborted)
                bytes = bytes[await _socket.SendAsync(bytes, SocketFlags.None, _stopping)..];
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            Abort();
        }
    }

    /// <summary>Waits, while the handler runs, for the client to close its end, and then ends the exchange.</summary>
    public async Task WatchForLeavingAsync()
    {
        await DiscardAsync(256, _ended.Token);
        Cancel();
    }

    /// <summary>
    /// Sends a bare status and closes, after reading for a while what the client still sends so that its reply is not lost
    /// to a reset.
    /// </summary>
    public async Task RefuseAsync(int status)
    {
        await SendAsync(System.Text.Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {HttpStatus.Reason(status)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        try
        {
            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return;
        }

        using var linger = CancellationTokenSource.CreateLinkedTokenSource(_ended.Token);
        linger.CancelAfter(LingerAfterRefusal);
        await DiscardAsync(16 * 1024, linger.Token);
    }

    public Task SendContinueAsync() => SendAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray()).AsTask();

    public void Abort()
    {
        if (Interlocked.Exchange(ref _aborted, 1) != 0)
            return;

        Cancel();
        Close();
    }

    /// <summary>Ends the exchange and closes the socket, after what was sent has gone.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
            return;

        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
        }

        _socket.Dispose();
    }

    /// <summary>Called once nothing else of the connection runs.</summary>
    public void Dispose()
    {
        Close();
        _ended.Dispose();
        _reading.Dispose();
    }

    /// <summary>Reads and drops what the client sends until it closes, the token fires or it has sent too much.</summary>
    private async Task DiscardAsync(int chunk, CancellationToken token)
    {
        var buffer = new byte[chunk];
        try
        {
            for (var discarded = 0; discarded < MostIgnored;)
            {
                var read = await _socket.ReceiveAsync(buffer, SocketFlags.None, token);
                if (read == 0)
                    return;
                discarded += read;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private void Cancel()
    {
        try
        {
            _ended.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
