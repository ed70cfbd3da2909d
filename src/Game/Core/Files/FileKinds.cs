using System.Runtime.InteropServices;

namespace Kestal.Core;

/// <summary>
/// Tells a plain file from a folder, a pipe, a device or a socket before it is opened: opening a pipe waits for a writer, and
/// a device may never end. Where the system cannot be asked, whatever is no folder counts as a plain file.
/// </summary>
public static class FileKinds
{
    /// <summary>The current folder, as the system's calls take it for a relative path.</summary>
    private const int CurrentFolder = -100;

    private const uint TypeOnly = 0x1;
    private const int StatusBytes = 256;
    private const int ModeAt = 28;

    private const int TypeMask = 0xF000;
    private const int PipeType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int FolderType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int PlainType = 0x8000;

    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
            return FileKind.Folder;
        if (!File.Exists(path))
            return FileKind.Missing;
        if (!OperatingSystem.IsLinux())
            return FileKind.Plain;

        var status = new byte[StatusBytes];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeOnly, status) != 0)
                return FileKind.Plain;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older C library: the file is taken as plain, and its reader still stops at its limit.
            KLog.W("[FileKinds] {0}: {1}", path, missing.Message);
            return FileKind.Plain;
        }

        return (BitConverter.ToUInt16(status, ModeAt) & TypeMask) switch
        {
            PlainType => FileKind.Plain,
            FolderType => FileKind.Folder,
            PipeType => FileKind.Pipe,
            CharacterDeviceType or BlockDeviceType => FileKind.Device,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
