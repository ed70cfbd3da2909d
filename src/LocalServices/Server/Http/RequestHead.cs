using System.Globalization;
using System.Text;

namespace Kestal.LocalServices;

/// <summary>A request that the server refuses before any handler sees it, with the status that says why.</summary>
internal sealed class HttpRefusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}

/// <summary>The request line and header fields of a request, checked as they came from outside.</summary>
internal sealed record RequestHead(
    string Method, string Path, IReadOnlyList<string> Segments, string Query, RequestHeaders Headers, long ContentLength,
    bool ExpectsContinue)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a head without its closing empty line.</summary>
    /// <exception cref="HttpRefusal">The head is malformed or asks for what this server does not do.</exception>
    public static RequestHead Parse(ReadOnlySpan<byte> bytes)
    {
        var lines = Encoding.Latin1.GetString(bytes).Split("\r\n");
        var parts = lines[0].Split(' ');
        if (parts is not [var method, var target, var version] || !IsToken(method) || !IsTarget(target))
            throw new HttpRefusal(HttpStatus.BadRequest, "malformed request line");
        if (version is not ("HTTP/1.1" or "HTTP/1.0"))
        {
            throw version is ['H', 'T', 'T', 'P', '/', >= '0' and <= '9', '.', >= '0' and <= '9']
                ? new HttpRefusal(HttpStatus.VersionNotSupported, "unsupported version")
                : new HttpRefusal(HttpStatus.BadRequest, "malformed version");
        }

        var headers = new RequestHeaders();
        foreach (var line in lines.AsSpan(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !IsToken(line[..colon]))
                throw new HttpRefusal(HttpStatus.BadRequest, "malformed header field");
            var value = line[(colon + 1)..].Trim([' ', '\t']);
            if (value.Any(character => character is (< ' ' and not '\t') or '\x7f'))
                throw new HttpRefusal(HttpStatus.BadRequest, "control character in a header field");
            headers.Add(line[..colon], value);
        }

        if (headers.Contains("Transfer-Encoding"))
            throw new HttpRefusal(HttpStatus.NotImplemented, "transfer codings are not supported");

        var (path, query) = target.IndexOf('?', StringComparison.Ordinal) is var mark and >= 0
            ? (target[..mark], target[(mark + 1)..])
            : (target, "");
        var segments = path.Split('/')[1..].Select(Decode).ToArray();
        var expects = headers["Expect"];
        return new RequestHead(
            method, "/" + string.Join('/', segments), segments, query, headers, Length(headers["Content-Length"]),
            expects is not null && expects.Equals("100-continue", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A length sent more than once must be the same each time.</summary>
    private static long Length(string? field)
    {
        if (field is null)
            return 0;

        var values = field.Split(',', StringSplitOptions.TrimEntries).Distinct().ToArray();
        return values is [var value] && value.Length is > 0 and <= 18 && value.All(char.IsAsciiDigit)
            ? long.Parse(value, CultureInfo.InvariantCulture)
            : throw new HttpRefusal(HttpStatus.BadRequest, "malformed length");
    }

    /// <summary>Decodes the escapes of one segment, as UTF-8; a broken escape or a NUL is refused.</summary>
    private static string Decode(string segment)
    {
        if (!segment.Contains('%', StringComparison.Ordinal))
            return segment;

        var bytes = new List<byte>(segment.Length);
        for (var index = 0; index < segment.Length; index++)
        {
            if (segment[index] != '%')
            {
                bytes.Add((byte)segment[index]);
                continue;
            }

            if (index + 2 >= segment.Length
                || !byte.TryParse(segment.AsSpan(index + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var escaped)
                || escaped == 0)
            {
                throw new HttpRefusal(HttpStatus.BadRequest, "malformed escape");
            }

            bytes.Add(escaped);
            index += 2;
        }

        try
        {
            return StrictUtf8.GetString([.. bytes]);
        }
        catch (DecoderFallbackException)
        {
            throw new HttpRefusal(HttpStatus.BadRequest, "escape that is not UTF-8");
        }
    }

    private static bool IsToken(string text) => text.Length > 0 && text.All(character =>
        char.IsAsciiLetterOrDigit(character) || "!#$%&'*+-.^_`|~".Contains(character, StringComparison.Ordinal));

    /// <summary>The origin form only: a path of visible ASCII.</summary>
    private static bool IsTarget(string text) => text.StartsWith('/') && text.All(character => character is > ' ' and < '\x7f');
}

/// <summary>The statuses that this server sends, and the words that go with them.</summary>
internal static class HttpStatus
{
    public const int Continue = 100;
    public const int Ok = 200;
    public const int BadRequest = 400;
    public const int NotFound = 404;
    public const int MethodNotAllowed = 405;
    public const int ContentTooLarge = 413;
    public const int UriTooLong = 414;
    public const int HeadersTooLarge = 431;
    public const int ServerError = 500;
    public const int NotImplemented = 501;
    public const int Unavailable = 503;
    public const int VersionNotSupported = 505;

    public static string Reason(int status) => status switch
    {
        Continue => "Continue",
        Ok => "OK",
        BadRequest => "Bad Request",
        NotFound => "Not Found",
        MethodNotAllowed => "Method Not Allowed",
        ContentTooLarge => "Content Too Large",
        UriTooLong => "URI Too Long",
        HeadersTooLarge => "Request Header Fields Too Large",
        ServerError => "Internal Server Error",
        NotImplemented => "Not Implemented",
        Unavailable => "Service Unavailable",
        VersionNotSupported => "HTTP Version Not Supported",
        _ => "Status",
    };
}
