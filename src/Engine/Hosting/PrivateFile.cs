using System.Runtime.Versioning;

namespace Kestal.Engine;

/// <summary>
/// Makes the files and folders of the player's data so that only the user who runs the game may open them: they hold the
/// player's id, which is all another program on the computer would need to act as the player. On a system without file
/// modes the data lies in the user's own profile, which is private already.
/// </summary>
public static class PrivateFile
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    // The system's error numbers, which an IOException carries as its HResult on Unix and in its low word on Windows.
    private const int UnixNoSpace = 28;
    private const int UnixReadOnlyDisk = 30;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;
    private const int WindowsWriteProtected = 0x13;
    private const int WindowsCodeMask = 0xFFFF;

    private static readonly Lock Faulting = new();
    private static readonly List<(string Folder, Func<Exception> Fault)> Faults = [];

    [UnsupportedOSPlatformGuard("windows")]
    public static bool HasModes => !OperatingSystem.IsWindows();

    /// <summary>Opens a file to write; one that it makes is the user's alone.</summary>
    public static FileStream Create(
        string path, System.IO.FileMode mode = System.IO.FileMode.Create, FileAccess access = FileAccess.Write,
        FileShare share = FileShare.None)
    {
        ThrowInjected(path);
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (HasModes)
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>Creates or replaces a file with the bytes.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        using var file = Create(path);
        file.Write(bytes);
        if (flushToDisk)
            file.Flush(flushToDisk: true);
    }

    public static void AppendAllText(string path, string text)
    {
        using var file = Create(path, System.IO.FileMode.Append);
        file.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Makes a folder and its missing parents, each the user's alone.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        ThrowInjected(path);
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path);

        // The system's own call gives the mode to the last folder only.
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(full)) is { } parent && !Directory.Exists(parent))
            CreateFolder(parent);
        return Directory.CreateDirectory(full, FolderMode);
    }

    /// <summary>
    /// Gives the folder, and every folder and file below it, the modes that this class makes them with: a folder written by an
    /// older version, or by a program that takes no care, is closed to others too. Links are left as they are.
    /// </summary>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            return;

        var root = new DirectoryInfo(folder);
        SetMode(root, FolderMode);
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var entry in root.EnumerateFileSystemInfos("*", options))
            SetMode(entry, entry is DirectoryInfo ? FolderMode : FileMode);
    }

    /// <summary>What kind of failure a file error is.</summary>
    public static WriteFault FaultOf(Exception error) => error switch
    {
        UnauthorizedAccessException => WriteFault.Denied,
        IOException when SystemCode(error) is UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull => WriteFault.DiskFull,
        IOException when SystemCode(error) is UnixReadOnlyDisk or WindowsWriteProtected => WriteFault.Denied,
        _ => WriteFault.Other,
    };

    /// <summary>Makes every file or folder made through this class below a folder fail, until disposed. For tests.</summary>
    /// <param name="fault">Makes the error that each attempt meets.</param>
    public static IDisposable InjectFault(string folder, Func<Exception> fault)
    {
        var entry = (Path.GetFullPath(folder), fault);
        lock (Faulting)
            Faults.Add(entry);
        return new Lifted(() =>
        {
            lock (Faulting)
                Faults.Remove(entry);
        });
    }

    /// <summary>The error that a disk with no room gives, as the system gives it here.</summary>
    public static IOException DiskFullError() =>
        new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : UnixNoSpace);

    private static int SystemCode(Exception error) =>
        OperatingSystem.IsWindows() ? error.HResult & WindowsCodeMask : error.HResult;

    private static void ThrowInjected(string path)
    {
        lock (Faulting)
        {
            if (Faults.Count == 0)
                return;

            var full = Path.GetFullPath(path);
            foreach (var (folder, fault) in Faults)
            {
                var relative = Path.GetRelativePath(folder, full);
                if (relative == "." || !(relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)))
                    throw fault();
            }
        }
    }

    private static void SetMode(FileSystemInfo entry, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            if (entry.UnixFileMode != mode)
                entry.UnixFileMode = mode;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Others may still read {entry.FullName}: {error.Message}");
        }
    }

    private sealed class Lifted(Action lift) : IDisposable
    {
        public void Dispose() => lift();
    }
}
