using System.Buffers;
using System.IO.Compression;
using Archives = System.IO.Compression.ZipFile;

namespace Kestal.Core;

/// <summary>Packs and unpacks the zip archives of shipped and downloaded data.</summary>
public static class ZipFile
{
    /// <summary>A fixed date, so that the same files always give the same archive.</summary>
    private static readonly DateTimeOffset EntryDate = new(1983, 6, 26, 0, 0, 0, TimeSpan.Zero);

    private const int PieceBytes = 81920;

    /// <summary>Beside the target folder, where an archive is unpacked whole before any of it is put in place.</summary>
    private const string StagingSuffix = ".unpacking";

    /// <summary>
    /// Extracts over existing files, all or nothing: the entries are unpacked beside the folder first, and only once every one
    /// has come out whole, as its header says and within the limit, are they moved in. An entry whose path leads out of the
    /// folder is not written.
    /// </summary>
    /// <param name="limit">The most bytes that the entries may unpack to together, by their headers and as they come out.</param>
    /// <exception cref="InvalidDataException">The archive is damaged or unpacks to more than the limit: nothing is written.</exception>
    public static void UnZip(string zipfile, string output, long limit = long.MaxValue)
    {
        PrivateFile.CreateFolder(output);
        var staging = Path.TrimEndingDirectorySeparator(Path.GetFullPath(output)) + StagingSuffix;
        DeleteFolder(staging);
        try
        {
            List<string> unpacked = [];
            using (var archive = Archives.OpenRead(zipfile))
            {
                var entries = Inside(archive, output).ToList();
                var declared = entries.Sum(each => each.Entry.Length);
                if (declared > limit)
                    throw TooLarge(zipfile, declared, limit);

                var written = 0L;
                foreach (var (entry, relative) in entries)
                {
                    var staged = Path.Combine(staging, relative);
                    PrivateFile.CreateFolder(Path.GetDirectoryName(staged)!);
                    if (Path.EndsInDirectorySeparator(relative))
                        continue;

                    written += Extract(zipfile, entry, staged, limit - written);
                    unpacked.Add(relative);
                }
            }

            foreach (var relative in unpacked.Distinct())
            {
                var target = Path.Combine(output, relative);
                PrivateFile.CreateFolder(Path.GetDirectoryName(target)!);
                File.Move(Path.Combine(staging, relative), target, overwrite: true);
            }

            foreach (var folder in Directory.GetDirectories(staging, "*", SearchOption.AllDirectories))
                PrivateFile.CreateFolder(Path.Combine(output, Path.GetRelativePath(staging, folder)));
        }
        finally
        {
            DeleteFolder(staging);
        }
    }

    /// <summary>Writes one entry, named after the file alone, for each file that exists.</summary>
    public static void ZipFiles(IEnumerable<string> filePaths, string output)
    {
        using var archive = new ZipArchive(File.Create(output), ZipArchiveMode.Create);
        foreach (var path in filePaths.Where(File.Exists))
        {
            var entry = archive.CreateEntry(Path.GetFileName(path));
            entry.LastWriteTime = EntryDate;
            using var contents = entry.Open();
            contents.Write(File.ReadAllBytes(path));
        }
    }

    /// <exception cref="NotSupportedException">A password was given: archives cannot be protected.</exception>
    public static void Zip(string src, string output, string? password = null)
    {
        if (!string.IsNullOrEmpty(password))
            throw new NotSupportedException("Archives cannot be protected with a password.");

        using var file = File.Create(output);
        Archives.CreateFromDirectory(src, file);
    }

    /// <summary>The entries that stay inside the folder, each with its path relative to it.</summary>
    private static IEnumerable<(ZipArchiveEntry Entry, string Relative)> Inside(ZipArchive archive, string output)
    {
        foreach (var entry in archive.Entries)
        {
            if (SafePath.TryCombine(output, entry.FullName) is not { } target)
            {
                KLog.W("[ZipFile] [UnZip] skipped the entry {0}, which is outside the folder", entry.FullName);
                continue;
            }

            var relative = Path.GetRelativePath(output, target);
            yield return (entry, Path.EndsInDirectorySeparator(target) ? relative + Path.DirectorySeparatorChar : relative);
        }
    }

    /// <summary>
    /// Copies the contents only, counting as it goes, whatever the header says: an archive has no say in a file's permissions,
    /// nor in how much it writes.
    /// </summary>
    /// <returns>The bytes written.</returns>
    private static long Extract(string zipfile, ZipArchiveEntry entry, string target, long room)
    {
        var piece = ArrayPool<byte>.Shared.Rent(PieceBytes);
        try
        {
            using var contents = entry.Open();
            using var file = PrivateFile.Create(target);
            var (written, checksum) = (0L, new Crc32());
            for (int read; (read = contents.Read(piece, 0, PieceBytes)) > 0;)
            {
                written += read;
                if (written > room)
                    throw TooLarge(zipfile, written, room);

                checksum.Append(piece.AsSpan(0, read));
                file.Write(piece, 0, read);
            }

            if (written != entry.Length || checksum.Value != entry.Crc32)
                throw new InvalidDataException($"{zipfile}: the entry {entry.FullName} does not hold what its header says.");
            return written;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    private static InvalidDataException TooLarge(string zipfile, long bytes, long limit) => new(
        KString.Format("{0} unpacks to more than {1} bytes ({2} at least), and is refused.", zipfile, limit, bytes));

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
