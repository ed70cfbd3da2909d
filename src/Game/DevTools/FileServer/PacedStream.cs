using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Kestal.DevTools;

/// <summary>A client that kept silent or went too slowly, and was cut off.</summary>
public sealed class ClientTooSlowException(string message) : IOException(message);

/// <summary>
/// A client's connection as the file server's handler reads and writes it: the request's body, no longer than its length,
/// and then the answer. A client that keeps silent, or moves its bytes too slowly, is cut off with a
/// <see cref="ClientTooSlowException"/>.
/// </summary>
internal sealed class PacedStream : Stream
{
    private const int Chunk = 4096;

    /// <summary>The pace is measured from the handler's first read or write, not while the request waits for it.</summary>
    private const long NotStarted = -1;

    private readonly Socket _socket;
    private readonly FileServerLimits _limits;
    private readonly byte[] _early;
    private int _earlyRead;
    private long _bodyLeft;
    private long _windowStart = NotStarted;
    private long _lastMove;
    private long _windowBytes;

    /// <param name="early">What came of the body with the head.</param>
    public PacedStream(Socket socket, FileServerLimits limits, byte[] early, long bodyLength)
    {
        (_socket, _limits, _early, _bodyLeft) = (socket, limits, early, bodyLength);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>Reads the body; 0 at its end, or when the client closed before it.</summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        count = (int)Math.Min(count, _bodyLeft);
        if (count == 0)
            return 0;

        int read;
        if (_earlyRead < _early.Length)
        {
            read = Math.Min(count, _early.Length - _earlyRead);
            _early.AsSpan(_earlyRead, read).CopyTo(buffer.AsSpan(offset));
            _earlyRead += read;
        }
        else
            read = Moved(() => _socket.Receive(buffer, offset, count, SocketFlags.None));

        _bodyLeft -= read;
        if (read == 0)
            _bodyLeft = 0;
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        for (var sent = 0; sent < count;)
        {
            var from = offset + sent;
            sent += Moved(() => _socket.Send(buffer, from, Math.Min(Chunk, count - sent), SocketFlags.None));
        }
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    /// <summary>
    /// Runs one move of bytes and holds the client to its pace: a wait ends when the client has been silent too long, or
    /// when the window ends, at which its bytes are counted.
    /// </summary>
    private int Moved(Func<int> move)
    {
        if (_windowStart == NotStarted)
            _windowStart = _lastMove = Stopwatch.GetTimestamp();

        while (true)
        {
            var silent = _limits.Silence - Stopwatch.GetElapsedTime(_lastMove);
            var windowLeft = _limits.RateWindow - Stopwatch.GetElapsedTime(_windowStart);
            var wait = (int)Math.Ceiling(Math.Min(silent.TotalMilliseconds, windowLeft.TotalMilliseconds));
            (_socket.ReceiveTimeout, _socket.SendTimeout) = (Math.Max(1, wait), Math.Max(1, wait));
            try
            {
                var moved = move();
                _windowBytes += moved;
                _lastMove = Stopwatch.GetTimestamp();
                KeepsPace();
                return moved;
            }
            catch (SocketException error) when (error.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
            {
                if (Stopwatch.GetElapsedTime(_lastMove) >= _limits.Silence)
                {
                    throw new ClientTooSlowException(
                        string.Create(CultureInfo.InvariantCulture, $"The client kept silent for {_limits.Silence.TotalSeconds:0.#} s."));
                }

                KeepsPace();
            }
        }
    }

    /// <summary>At the end of a window, cuts a client that moved too little in it, or starts the next window.</summary>
    private void KeepsPace()
    {
        var elapsed = Stopwatch.GetElapsedTime(_windowStart);
        if (elapsed < _limits.RateWindow)
            return;
        if (_windowBytes < _limits.SlowestBytesPerSecond * elapsed.TotalSeconds)
        {
            throw new ClientTooSlowException(
                string.Create(CultureInfo.InvariantCulture, $"The client moved {_windowBytes} bytes in {elapsed.TotalSeconds:0.#} s."));
        }

        (_windowStart, _windowBytes) = (Stopwatch.GetTimestamp(), 0);
    }
}
