using System.Security.Cryptography;
using System.Text;

namespace Kestal.DevTools;

/// <summary>Stores the files of a multipart form body in a folder, byte for byte.</summary>
/// <remarks>Each file is written to a new temporary file of a name nobody can foresee, which is never opened through a
/// link, and moved into place only when its closing delimiter has come, so a body that breaks off leaves the old file
/// as it was.</remarks>
/// <param name="mayStore">Whether a file of a name may be made or replaced in the folder; a part refused is skipped.</param>
/// <param name="headLimit">The most that the head of one part may take, its lines together.</param>
public sealed class MultipartUpload(Stream body, string boundary, string folder, Func<string, bool> mayStore, int headLimit = MultipartUpload.HeadLimit)
{
    public const int BufferSize = 4096;
    public const int HeadLimit = 16 * 1024;
    public const string TempSuffix = ".upload";

    /// <summary>The longest file name, in bytes, that the file systems of the game's computers take.</summary>
    private const int LongestName = 255;
    private const int TempNameBytes = 8;
    private const string FileNameMark = "filename=\"";

    private static readonly byte[] LineEnd = "\r\n"u8.ToArray();

    private readonly byte[] _buffer = new byte[BufferSize * 2];
    private readonly byte[] _delimiter = Encoding.ASCII.GetBytes("\r\n--" + boundary);
    private int _start;
    private int _end;

    /// <summary>The names of the files stored, in body order.</summary>
    public List<string> Stored { get; } = [];

    /// <summary>The names of the files that were not to be stored, in body order.</summary>
    public List<string> Refused { get; } = [];

    /// <summary>
    /// Reads the whole body; false when it broke off or was not well formed, a part's head or a file's name too long among
    /// them, and then the unfinished file is dropped.
    /// </summary>
    public bool Run()
    {
        // The first delimiter opens the body without a line end before it.
        if (!SkipPast(_delimiter.AsSpan(LineEnd.Length)))
            return false;

        while (true)
        {
            var left = headLimit;
            if (ReadLine(ref left) is not { } after)
                return false;
            if (after == "--")
                return true;
            if (after.Length > 0)
                return false;

            if (ReadHeaders() is not { } headers)
                return false;
            if (!ReadPart(FileNameOf(headers)))
                return false;
        }
    }

    /// <summary>The last path component of the part's file name, or null for a part that is no file.</summary>
    private static string? FileNameOf(List<string> headers)
    {
        foreach (var header in headers)
        {
            var at = header.LastIndexOf(FileNameMark, StringComparison.Ordinal);
            if (at < 0)
                continue;

            var from = at + FileNameMark.Length;
            var close = header.IndexOf('"', from);
            if (close < 0)
                continue;

            var name = Uri.UnescapeDataString(header[from..close]).Replace('\\', '/');
            name = name[(name.LastIndexOf('/') + 1)..];
            return name is "" or "." or ".." ? null : name;
        }

        return null;
    }

    private List<string>? ReadHeaders()
    {
        var headers = new List<string>();
        var left = headLimit;
        while (ReadLine(ref left) is { } line)
        {
            if (line.Length == 0)
                return headers;
            headers.Add(line);
        }

        return null;
    }

    /// <summary>Copies the part up to the next delimiter into its file, or skips it when it is no file.</summary>
    private bool ReadPart(string? name)
    {
        if (name is null)
            return CopyUntil(_delimiter, Stream.Null);

        // No file system here holds a longer name: the upload is not one that can be stored.
        if (Encoding.UTF8.GetByteCount(name) > LongestName)
            return false;

        if (name.Any(char.IsControl) || !mayStore(name))
        {
            Refused.Add(name);
            return CopyUntil(_delimiter, Stream.Null);
        }

        // The temporary name is short, so that a file of the longest name can still be written beside it.
        var target = Path.Combine(folder, name);
        var temp = Path.Combine(folder, $".{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TempNameBytes))}{TempSuffix}");

        // A new file only: whatever lies under that name, a link above all, is not opened.
        var output = PrivateFile.Create(temp, FileMode.CreateNew);
        try
        {
            using (output)
            {
                if (!CopyUntil(_delimiter, output))
                    return false;
            }

            File.Move(temp, target, overwrite: true);
            Stored.Add(name);
            return true;
        }
        finally
        {
            File.Delete(temp);
        }
    }

    /// <summary>
    /// Writes everything before the marker and consumes the marker; false when the body ends first, or when more than
    /// <paramref name="most"/> bytes come before the marker.
    /// </summary>
    private bool CopyUntil(ReadOnlySpan<byte> marker, Stream output, long most = long.MaxValue)
    {
        for (var written = 0L; ;)
        {
            var found = _buffer.AsSpan(_start, _end - _start).IndexOf(marker);
            if (found >= 0)
            {
                if (written + found > most)
                    return false;
                output.Write(_buffer, _start, found);
                _start += found + marker.Length;
                return true;
            }

            // Keep what could be the beginning of the marker.
            var safe = Math.Max(0, _end - _start - (marker.Length - 1));
            if ((written += safe) > most)
                return false;
            output.Write(_buffer, _start, safe);
            _start += safe;
            if (!Fill())
                return false;
        }
    }

    private bool SkipPast(ReadOnlySpan<byte> marker) => CopyUntil(marker, Stream.Null);

    /// <summary>
    /// The text up to the next carriage return and line feed, which is consumed, and counted with its line end against what
    /// is left of the head; null when the body ends first or the head would take more than is left.
    /// </summary>
    private string? ReadLine(ref int left)
    {
        var line = new MemoryStream();
        if (!CopyUntil(LineEnd, line, left - LineEnd.Length))
            return null;

        left -= (int)line.Length + LineEnd.Length;
        return Encoding.UTF8.GetString(line.GetBuffer(), 0, (int)line.Length);
    }

    /// <summary>Reads more of the body behind what is kept; false at its end.</summary>
    private bool Fill()
    {
        if (_start > 0)
        {
            Array.Copy(_buffer, _start, _buffer, 0, _end - _start);
            (_end, _start) = (_end - _start, 0);
        }

        var read = body.Read(_buffer, _end, Math.Min(BufferSize, _buffer.Length - _end));
        _end += read;
        return read > 0;
    }
}
