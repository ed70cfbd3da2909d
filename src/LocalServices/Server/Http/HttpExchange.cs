using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kestal.LocalServices;

/// <summary>Answers one exchange, or passes it on.</summary>
public delegate Task ExchangeHandler(HttpExchange exchange);

/// <summary>One request of a client and the reply to it, on a connection of its own.</summary>
public sealed class HttpExchange
{
    private readonly HttpConnection _connection;

    internal HttpExchange(ExchangeRequest request, HttpConnection connection)
    {
        Request = request;
        _connection = connection;
        Response = new ExchangeResponse(connection);
    }

    public ExchangeRequest Request { get; }
    public ExchangeResponse Response { get; }

    /// <summary>Fires when the client goes away, the exchange is aborted or the server stops.</summary>
    public CancellationToken Aborted => _connection.Ended;

    /// <summary>Drops the connection at once: what was not sent yet is never sent, and the client sees its reply cut short.</summary>
    public void Abort() => _connection.Abort();
}

/// <summary>A request as read from the socket: its body has arrived whole before a handler sees it.</summary>
public sealed class ExchangeRequest
{
    private readonly ArraySegment<byte> _content;

    /// <param name="content">Lent for the exchange only: it goes back to the server's pool when the exchange ends.</param>
    internal ExchangeRequest(RequestHead head, ArraySegment<byte> content)
    {
        (Method, Path, Segments, Query, Headers, _content) = (head.Method, head.Path, head.Segments, head.Query, head.Headers, content);
        Body = OpenContent();
    }

    /// <summary>"GET", "POST" and so on, as the client wrote it.</summary>
    public string Method { get; }

    /// <summary>The path with its escapes decoded, without the query.</summary>
    public string Path { get; }

    /// <summary>What follows the "?", as sent; empty when there is none.</summary>
    public string Query { get; }

    public RequestHeaders Headers { get; }

    /// <summary>The body, which can be read again after the position is set back.</summary>
    public Stream Body { get; }

    public ReadOnlyMemory<byte> Content => _content;

    /// <summary>The path's segments, each decoded by itself, so that an escaped "/" stays inside its segment.</summary>
    internal IReadOnlyList<string> Segments { get; }

    /// <summary>The body from its start, whoever read <see cref="Body"/> before.</summary>
    internal Stream OpenContent() => new MemoryStream(_content.Array ?? [], _content.Offset, _content.Count, writable: false);
}

/// <summary>A request's header fields, found in any case; a field sent more than once holds its values joined by commas.</summary>
public sealed class RequestHeaders
{
    private readonly Dictionary<string, string> _fields = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The field's value, or null when the request did not send it.</summary>
    public string? this[string name] => _fields.GetValueOrDefault(name);

    public bool Contains(string name) => _fields.ContainsKey(name);

    internal void Add(string name, string value) =>
        _fields[name] = _fields.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
}

/// <summary>
/// A reply. One whose length was not set is held until the handler ends and then sent with its length; one whose length was
/// set goes out as it is written, and a reply that ends shorter reaches the client cut short.
/// </summary>
public sealed class ExchangeResponse
{
    private const int FileChunk = 64 * 1024;

    private readonly HttpConnection _connection;
    private readonly List<(string Name, string Value)> _fields = [];
    private MemoryStream? _held;
    private long _sent;
    private int _status = 200;
    private string? _contentType;
    private long? _contentLength;

    internal ExchangeResponse(HttpConnection connection) => _connection = connection;

    /// <summary>Whether the head has been sent, after which it cannot change.</summary>
    public bool HasStarted { get; private set; }

    public int StatusCode
    {
        get => _status;
        set => _status = Unsent(value);
    }

    public string? ContentType
    {
        get => _contentType;
        set => _contentType = Unsent(value);
    }

    /// <summary>Set, the reply streams and must not be longer.</summary>
    public long? ContentLength
    {
        get => _contentLength;
        set => _contentLength = Unsent(value is < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value);
    }

    public Task WriteAsync(string text) => WriteAsync(Encoding.UTF8.GetBytes(text));

    public async Task WriteAsync(ReadOnlyMemory<byte> bytes)
    {
        if (_connection.IsAborted)
            return;
        if (_contentLength is not { } length)
        {
            (_held ??= new MemoryStream()).Write(bytes.Span);
            return;
        }

        if (_sent + (_held?.Length ?? 0) + bytes.Length > length)
            throw new InvalidOperationException("The reply is longer than the length it was given.");
        await StartAsync(length);
        _sent += bytes.Length;
        await _connection.SendAsync(bytes);
    }

    /// <summary>Sends a file whole, with its length, unless a length was set already.</summary>
    public async Task SendFileAsync(FileStream file)
    {
        ContentLength ??= file.Length;
        var buffer = ArrayPool<byte>.Shared.Rent(FileChunk);
        try
        {
            for (int read; !_connection.IsAborted && (read = await file.ReadAsync(buffer, _connection.Ended)) > 0;)
                await WriteAsync(buffer.AsMemory(0, read));
        }
        catch (OperationCanceledException) when (_connection.Ended.IsCancellationRequested)
        {
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    internal void AddField(string name, string value) => _fields.Add((name, Unsent(value)));

    /// <summary>Sends what the handler left: the head and the held body, or nothing more when the reply streamed.</summary>
    internal Task CompleteAsync() => _connection.IsAborted || HasStarted ? Task.CompletedTask : StartAsync(_contentLength ?? _held?.Length ?? 0);

    /// <summary>Replaces a reply that has not started with an empty one of this status.</summary>
    internal Task FailAsync(int status)
    {
        (_status, _contentType, _contentLength, _held) = (status, null, null, null);
        _fields.Clear();
        return CompleteAsync();
    }

    private async Task StartAsync(long length)
    {
        if (HasStarted)
            return;

        HasStarted = true;
        var head = new StringBuilder(256);
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {_status} {HttpStatus.Reason(_status)}\r\n");
        if (_contentType is not null)
            head.Append(CultureInfo.InvariantCulture, $"Content-Type: {_contentType}\r\n");
        foreach (var (name, value) in _fields)
            head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\nConnection: close\r\n\r\n");
        await _connection.SendAsync(Encoding.ASCII.GetBytes(head.ToString()));
        if (_held is { Length: > 0 } held)
        {
            _sent += held.Length;
            await _connection.SendAsync(held.GetBuffer().AsMemory(0, (int)held.Length));
        }

        _held = null;
    }

    private T Unsent<T>(T value) =>
        HasStarted ? throw new InvalidOperationException("The reply's head has been sent.") : value;
}
