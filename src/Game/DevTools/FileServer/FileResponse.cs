using System.Globalization;
using System.Text;

namespace Kestal.DevTools;

/// <summary>The file server's answer to one request: a head with its length, then the body, after which it closes.</summary>
public sealed class FileResponse
{
    private readonly Stream _client;

    internal FileResponse(Stream client) => _client = client;

    /// <summary>Whether the head has gone, after which the answer cannot change.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Sends the head; the body that follows must be of this length.</summary>
    public Stream Start(int status, string reason, string type, long length)
    {
        if (HasStarted)
            throw new InvalidOperationException("The answer's head has been sent.");

        HasStarted = true;
        _client.Write(Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"HTTP/1.1 {status} {reason}\r\nContent-Type: {type}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n")));
        return _client;
    }
}
