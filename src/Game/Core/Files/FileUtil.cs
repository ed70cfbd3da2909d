using System.Text;

namespace Kestal.Core;

/// <summary>Whole-file reads and writes. Those that answer null or false log the reason; the others raise.</summary>
public static class FileUtil
{
    public static readonly Encoding utf8NoBOM = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private const string TempSuffix = "_temp";
    private const string FileScheme = "file://";

    private static readonly string[] SizeSuffixes = ["Bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The file that a safe write fills before it replaces the target.</summary>
    public static string TempPathOf(string path) => path + TempSuffix;

    /// <summary>The path in the data folder when that file exists, else the shipped one: a downloaded copy wins.</summary>
    public static string EnsuredFilePath(string relativePath) =>
        SafePath.Combine(GameConfig.DataPath, relativePath) is var updated && File.Exists(updated)
            ? updated
            : SafePath.Combine(GameConfig.InnerPath, relativePath);

    public static string? ReadAllText(string path) =>
        TryRead(path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path, File.ReadAllText);

    public static byte[]? ReadAllBytes(string path) => TryRead(path, File.ReadAllBytes);

    public static string ReadFromStreamingAssetPath(string path) => File.ReadAllText(path);

    /// <summary>Reads a file of the player's folder or of the shipped folder, and refuses every other.</summary>
    public static string ReadFrom(string path) =>
        SafePath.IsInside(GameConfig.PersistentPath(""), path) || SafePath.IsInside(GameConfig.InnerPath, path)
            ? File.ReadAllText(path)
            : throw new UnauthorizedAccessException(KString.Format("try to read from path {0}", path));

    /// <summary>Reads what a safe write stored: the target, or else the temporary file. Null when there is neither.</summary>
    public static string? SafeReadAllText(string path) => SafeRead(path, File.ReadAllText);

    public static byte[]? SafeReadAllBytes(string path) => SafeRead(path, File.ReadAllBytes);

    public static bool WriteAllText(string path, string contents, Encoding? encoding = null) =>
        WriteAllBytes(path, StringToByteArr(contents, encoding));

    public static bool WriteAllBytes(string path, byte[] bytes) => Try(path, () => PrivateFile.WriteAllBytes(path, bytes));

    public static bool SafeWriteAllText(string path, string contents) => SafeWriteAllBytes(path, StringToByteArr(contents));

    /// <summary>Writes so that a crash at any moment leaves either the old contents or the new, whole.</summary>
    public static bool SafeWriteAllBytes(string path, byte[] bytes) => Try(path, () => Replace(path, bytes));

    /// <summary>The safe write of a text, answering what kept it from the disk.</summary>
    public static WriteFault SafeWrite(string path, string contents) =>
        Attempt(path, () => Replace(path, StringToByteArr(contents))) is { } error ? PrivateFile.FaultOf(error) : WriteFault.None;

    public static void Copy(string from, string to, string fileName) =>
        File.Copy(SafePath.Combine(from, fileName), SafePath.Combine(to, fileName), overwrite: true);

    /// <summary>Copies a file between two folders, whole or not at all; a name that leaves either folder is refused.</summary>
    public static void CopyFromStream(string from, string to, string fileName) =>
        CopyFromStream(SafePath.Combine(from, fileName), SafePath.Combine(to, fileName));

    public static void CopyFromStream(string from, string to) => Replace(to, File.ReadAllBytes(from));

    public static bool Delete(string path) => Try(path, () => File.Delete(path));

    /// <summary>Renames a file or a folder within its parent folder.</summary>
    public static bool RenameFile(string path, string newName) =>
        Path.Exists(path) && Try(path, () => Directory.Move(path, SafePath.Combine(Path.GetDirectoryName(path)!, newName)));

    public static bool FileEquals(string file1, string file2) =>
        File.Exists(file1) && File.Exists(file2) && File.ReadAllBytes(file1).AsSpan().SequenceEqual(File.ReadAllBytes(file2));

    /// <summary>Copies a tree; with <paramref name="sync"/>, also deletes what the copy did not produce.</summary>
    public static void CopyDirectory(
        string sourcePath, string destinationPath, string fileFilter = "*", bool skipMetaFile = false, bool sync = false) =>
        new DirectoryCopy(sourcePath, destinationPath, skipMetaFile).Run(fileFilter, sync);

    public static string ByteArrToString(byte[] content, Encoding? encoding = null) => (encoding ?? utf8NoBOM).GetString(content);

    public static byte[] StringToByteArr(string content, Encoding? encoding = null) => (encoding ?? utf8NoBOM).GetBytes(content);

    /// <summary>A size in the largest unit that keeps it below 1000, such as "1.5 KB".</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        var size = (decimal)value;
        var unit = 0;
        for (; Math.Abs(Math.Round(size, decimalPlaces)) >= 1000; unit++)
            size /= 1024;
        return KString.Format($"{{0:n{decimalPlaces}}} {{1}}", size, SizeSuffixes[unit]);
    }

    private static void Replace(string path, byte[] bytes)
    {
        var draft = TempPathOf(path);
        try
        {
            PrivateFile.WriteAllBytes(draft, bytes, flushToDisk: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // A draft cut short by a full disk would only take the room that the next try needs.
            if (File.Exists(draft))
                File.Delete(draft);
            throw;
        }

        File.Move(draft, path, overwrite: true);
    }

    private static T? SafeRead<T>(string path, Func<string, T> read) where T : class =>
        new[] { path, TempPathOf(path) }.FirstOrDefault(File.Exists) is { } stored ? TryRead(stored, read) : null;

    private static T? TryRead<T>(string path, Func<string, T> read) where T : class
    {
        T? contents = null;
        Try(path, () => contents = read(path));
        return contents;
    }

    private static bool Try(string path, Action operation) => Attempt(path, operation) is null;

    /// <returns>The file error that the operation met, which the log tells; null when it succeeded.</returns>
    private static Exception? Attempt(string path, Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            KLog.W("[FileUtil] {0}: {1}", path, error.Message);
            return error;
        }
    }
}
