namespace Kestal.DevTools;

/// <summary>Reads the path of a file server request as the names of folders and a file below its root.</summary>
public static class RequestPath
{
    private const int EscapeLength = 3;

    /// <summary>
    /// The path's names, decoded, without empty ones; null for a path that no file system could hold: a "%" not followed
    /// by two hex digits, or a control character such as NUL.
    /// </summary>
    public static string[]? Pieces(string rawPath)
    {
        for (var at = rawPath.IndexOf('%'); at >= 0; at = rawPath.IndexOf('%', at + 1))
        {
            if (at + EscapeLength > rawPath.Length || !char.IsAsciiHexDigit(rawPath[at + 1]) || !char.IsAsciiHexDigit(rawPath[at + 2]))
                return null;
        }

        var path = Uri.UnescapeDataString(rawPath);
        return path.Any(char.IsControl) ? null : path.Split('/', '\\').Where(piece => piece.Length > 0).ToArray();
    }
}
