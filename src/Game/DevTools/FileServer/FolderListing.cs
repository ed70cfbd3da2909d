using System.Globalization;
using System.Net;
using System.Text;

namespace Kestal.DevTools;

/// <summary>The page of one served folder: the trail of its parents, the upload form, its folders and then its files.</summary>
/// <remarks>Every link is absolute, so a folder asked for without its closing slash still links inside itself.</remarks>
public static class FolderListing
{
    public const string DefaultLanguage = "zh";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    private const string EvenRow = "<li style=\"background: #eeeeee;\">";
    private const string OddRow = "<li>";

    private static readonly string[] Head =
    [
        "<!DOCTYPE html>", "<html lang=\"zh\">", "<head>", "<meta charset=\"utf-8\" />", "<title>SimpleHTTPServer</title>",
        "<style>", "body { font-family: 'Courier New', Courier, monospace; }", "h2 { font-size: 20px; }",
        "li { font-size: 16px; }", "li span { position: absolute; right: 10px; }", "</style>", "</head>", "<body>",
    ];

    /// <param name="pieces">The folder's path below the root, one name a piece.</param>
    /// <param name="query">Put after every link, such as "?token=…", or empty.</param>
    public static string Write(string folder, IReadOnlyList<string> pieces, string language, string query)
    {
        var page = new StringBuilder();
        foreach (var line in Head)
            page.Append(line).Append('\n');

        page.Append("<h2>").Append("<a href=\"/").Append(query).Append("\">[HOME]/</a>");
        var link = "/";
        foreach (var piece in pieces)
        {
            link += Uri.EscapeDataString(piece) + "/";
            page.Append("<a href=\"").Append(link).Append(query).Append("\">").Append(WebUtility.HtmlEncode(piece)).Append("/</a>");
        }

        page.Append("</h2>\n<br />\n<form id=\"upload-form\" action=\"").Append(link).Append(query)
            .Append("\" method=\"post\" enctype=\"multipart/form-data\" >\n")
            .Append("<input type=\"file\" id=\"file\" name=\"file\" />\n")
            .Append("<input type=\"submit\" value=\"").Append(language == DefaultLanguage ? "上传" : "Upload").Append("\" />\n")
            .Append("</form>\n<hr />\n<ul>\n");

        var row = 0;
        foreach (var sub in Directory.GetDirectories(folder).Order(StringComparer.CurrentCulture))
        {
            var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(sub));
            page.Append(row++ % 2 == 0 ? EvenRow : OddRow)
                .Append("<a href=\"").Append(link).Append(Uri.EscapeDataString(name)).Append('/').Append(query).Append("\">")
                .Append(WebUtility.HtmlEncode(name)).Append("/</a><span>").Append(TimeOf(sub)).Append("</span></li>\n");
        }

        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.CurrentCulture))
        {
            var name = Path.GetFileName(file);
            page.Append(row++ % 2 == 0 ? EvenRow : OddRow)
                .Append("<a href=\"").Append(link).Append(Uri.EscapeDataString(name)).Append(query).Append("\">")
                .Append(WebUtility.HtmlEncode(name)).Append("</a><span>").Append(GetBytesReadable(new FileInfo(file).Length))
                .Append(" &nbsp;&nbsp; ").Append(TimeOf(file)).Append("</span></li>\n");
        }

        return page.Append("</ul>\n</body>\n</html>\n").ToString();
    }

    /// <summary>A size for people to read: bytes below 1024, else the largest unit that keeps the number at 1 or more.</summary>
    public static string GetBytesReadable(long bytes)
    {
        var magnitude = bytes < 0 ? -bytes : bytes;
        (string Unit, int Shift)? scale = magnitude switch
        {
            >= 1L << 60 => ("EB", 50),
            >= 1L << 50 => ("PB", 40),
            >= 1L << 40 => ("TB", 30),
            >= 1L << 30 => ("GB", 20),
            >= 1L << 20 => ("MB", 10),
            >= 1024 => ("KB", 0),
            _ => null,
        };
        if (scale is null)
            return bytes.ToString(CultureInfo.InvariantCulture) + "&nbsp; B";

        var (unit, shift) = scale.Value;
        return ((bytes >> shift) / 1024.0).ToString("0.### ", CultureInfo.InvariantCulture) + unit;
    }

    private static string TimeOf(string path) =>
        File.GetLastWriteTime(path).ToString(TimeFormat, CultureInfo.InvariantCulture);
}
