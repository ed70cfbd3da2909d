using System.Globalization;
using System.Text;

namespace Kestal.DevTools;

/// <summary>A request to the file server: its head as it came, checked, and its body as it comes.</summary>
public sealed class FileRequest
{
    private readonly Dictionary<string, string> _headers;

    private FileRequest(string method, string rawUrl, Dictionary<string, string> headers, long contentLength)
    {
        (HttpMethod, RawUrl, _headers, ContentLength) = (method, rawUrl, headers, contentLength);
        InputStream = Stream.Null;
    }

    public string HttpMethod { get; }

    /// <summary>The path and query as sent.</summary>
    public string RawUrl { get; }

    public long ContentLength { get; }

    public string? ContentType => Header("Content-Type");

    /// <summary>The body, no longer than its length.</summary>
    public Stream InputStream { get; internal set; }

    /// <summary>The languages that the client accepts, first the one it likes best, without their weights.</summary>
    public string[] UserLanguages =>
        Header("Accept-Language") is { } languages
            ? [.. languages.Split(',').Select(language => language.Split(';')[0].Trim()).Where(language => language.Length > 0)]
            : [];

    /// <summary>A header field's value, a field sent more than once with its values joined by commas; null when not sent.</summary>
    public string? Header(string name) => _headers.GetValueOrDefault(name);

    /// <summary>The decoded value of the first field of this name in the query, or null.</summary>
    public string? Query(string name)
    {
        var mark = RawUrl.IndexOf('?', StringComparison.Ordinal);
        if (mark < 0)
            return null;

        foreach (var field in RawUrl[(mark + 1)..].Split('&'))
        {
            var parts = field.Split('=', 2);
            if (Decoded(parts[0]) == name)
                return parts.Length > 1 ? Decoded(parts[1]) : "";
        }

        return null;
    }

    /// <summary>Reads a head without its closing empty line, or null when it is not well formed.</summary>
    internal static FileRequest? Parse(ReadOnlySpan<byte> head)
    {
        var lines = Encoding.Latin1.GetString(head).Split("\r\n");
        if (lines[0].Split(' ') is not [var method, ['/', ..] target, "HTTP/1.1" or "HTTP/1.0"] || method.Length == 0
            || !method.All(char.IsAsciiLetterUpper) || target.Any(character => character is <= ' ' or >= '\x7f'))
        {
            return null;
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.AsSpan(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || line[..colon].Any(character => character is <= ' ' or >= '\x7f'))
                return null;

            var (name, value) = (line[..colon], line[(colon + 1)..].Trim([' ', '\t']));
            if (value.Any(character => character is (< ' ' and not '\t') or '\x7f'))
                return null;
            headers[name] = headers.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
        }

        // A body comes with its length; one in chunks is not taken.
        if (headers.ContainsKey("Transfer-Encoding"))
            return null;

        var length = 0L;
        if (headers.TryGetValue("Content-Length", out var field)
            && !(field.Length is > 0 and <= 18 && field.All(char.IsAsciiDigit) && long.TryParse(field, CultureInfo.InvariantCulture, out length)))
        {
            return null;
        }

        return new FileRequest(method, target, headers, length);
    }

    private static string Decoded(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
