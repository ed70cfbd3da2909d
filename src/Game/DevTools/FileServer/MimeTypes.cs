namespace Kestal.DevTools;

/// <summary>The content types that the file server gives the files it sends, by extension.</summary>
public sealed class MimeTypes
{
    public const string Html = ".html";
    public const string PlainText = ".txt";
    public const string Binary = ".bin";

    private static readonly (string Type, string[] Extensions)[] Table =
    [
        ("text/html", [".html", ".htm", ".shtm", ".shtml"]),
        ("text/css", [".css"]),
        ("application/x-javascript", [".js"]),
        ("image/x-icon", [".ico"]),
        ("image/gif", [".gif"]),
        ("image/jpeg", [".jpg", ".jpeg"]),
        ("image/png", [".png"]),
        ("image/svg+xml", [".svg"]),
        ("text/plain", [".txt"]),
        ("application/x-bittorrent", [".torrent"]),
        ("audio/x-wav", [".wav"]),
        ("audio/x-mp3", [".mp3"]),
        ("audio/mid", [".mid"]),
        ("audio/x-mpegurl", [".m3u"]),
        ("application/ogg", [".ogg"]),
        ("audio/x-pn-realaudio", [".ram", ".ra"]),
        ("text/xml", [".xml"]),
        ("application/json", [".json"]),
        ("application/xml", [".xslt", ".xsl"]),
        ("application/msword", [".doc"]),
        ("application/octet-stream", [".bin", ".exe", ".apk", ".ipa"]),
        ("application/x-zip-compressed", [".zip"]),
        ("application/excel", [".xls"]),
        ("application/x-tar-gz", [".tgz"]),
        ("application/x-tar", [".tar"]),
        ("application/x-gunzip", [".gz"]),
        ("application/x-arj-compressed", [".arj"]),
        ("application/x-rar-compressed", [".rar"]),
        ("application/rtf", [".rtf"]),
        ("application/pdf", [".pdf"]),
        ("application/x-shockwave-flash", [".swf"]),
        ("video/mpeg", [".mpg", ".mpeg"]),
        ("video/webm", [".webm"]),
        ("video/quicktime", [".mov"]),
        ("video/mp4", [".mp4"]),
        ("video/x-m4v", [".m4v"]),
        ("video/x-ms-asf", [".asf"]),
        ("video/x-msvideo", [".avi"]),
        ("image/bmp", [".bmp"]),
        ("application/x-font-ttf", [".ttf"]),
    ];

    private readonly Dictionary<string, string> _types = Table
        .SelectMany(row => row.Extensions.Select(extension => (extension, row.Type)))
        .ToDictionary(pair => pair.extension, pair => pair.Type);

    /// <summary>The type of an extension with its dot, or null for one that is not in the table.</summary>
    public string? GetMimeType(string extension) => _types.GetValueOrDefault(extension);

    public void SetMimeType(string extension, string type) => _types[extension] = type;

    /// <summary>Gives an extension the type of another; without one, the extension leaves the table.</summary>
    public void SetMimeTypeEqualTo(string extension, string other)
    {
        if (GetMimeType(other) is { } type)
            SetMimeType(extension, type);
        else
            _types.Remove(extension);
    }

    /// <summary>The type of a file by its extension in lower case, or that of plain bytes.</summary>
    public string OfFile(string path) =>
        GetMimeType(Path.GetExtension(path).ToLowerInvariant()) ?? _types[Binary];
}
