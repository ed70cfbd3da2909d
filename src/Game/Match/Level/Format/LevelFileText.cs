using System.Text;

namespace Kestal.Match;

/// <summary>Reads a level file whole: only a plain file, and none larger than any level can be.</summary>
public static class LevelFileText
{
    /// <summary>Far above the largest board with every field filled in.</summary>
    public const long MostBytes = 16 * BytesInMegabyte;

    private const long BytesInMegabyte = 1 << 20;

    /// <summary>The text, with its byte-order mark honoured as a text file's is.</summary>
    /// <exception cref="InvalidLevelException">The path names no plain file, or one that is too large.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string Read(string path)
    {
        var wrongKind = FileKinds.Of(path) switch
        {
            FileKind.Folder => "k.level_check_folder",
            FileKind.Pipe => "k.level_check_pipe",
            FileKind.Device => "k.level_check_device",
            FileKind.Other => "k.level_check_not_file",
            _ => null,
        };
        if (wrongKind is not null)
            throw new InvalidLevelException(LevelCheckText.Say(wrongKind));

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MostBytes)
            throw TooLarge(file.Length);

        // The length is what the file said when it was opened; one that grows is cut off one byte past the limit all the same.
        using var bytes = new MemoryStream();
        var piece = new byte[BytesInMegabyte];
        for (int read; (read = file.Read(piece, 0, piece.Length)) > 0;)
        {
            bytes.Write(piece, 0, read);
            if (bytes.Length > MostBytes)
                throw TooLarge(bytes.Length);
        }

        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static InvalidLevelException TooLarge(long bytes) => new(LevelCheckText.Say(
        "k.level_check_file_too_large", (bytes + BytesInMegabyte - 1) / BytesInMegabyte, MostBytes / BytesInMegabyte));
}
