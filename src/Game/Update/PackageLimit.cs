namespace Kestal.Update;

/// <summary>How much a downloaded archive may unpack to: a hundred times its own size, and never the disk's last room.</summary>
public static class PackageLimit
{
    /// <summary>Data compresses far less than this; an archive that unpacks to more was made to fill the disk.</summary>
    public const int MostRatio = 100;

    /// <summary>What is left free on the disk for the player's saves and the rest of the system.</summary>
    public const long KeptFreeBytes = 64L * 1024 * 1024;

    /// <summary>The limit for an archive of that many bytes on a disk with that much free room.</summary>
    public static long For(long archiveBytes, long freeBytes) =>
        Math.Max(0, Math.Min(archiveBytes * MostRatio, freeBytes - KeptFreeBytes));

    /// <summary>The limit for an archive unpacked into a folder, with the room free on that folder's disk now.</summary>
    public static long Of(string archive, string folder) =>
        For(new FileInfo(archive).Length, new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace);
}
