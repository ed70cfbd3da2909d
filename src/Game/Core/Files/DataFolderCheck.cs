using System.Buffers;
using System.IO.Compression;
using Kestal.Update;

namespace Kestal.Core;

/// <summary>Finds the files of the data folder that the applied data version cannot read.</summary>
/// <remarks>
/// A listed file that the folder holds must have its listed length and, as far as its kind tells, open; a file unpacked from
/// a listed archive must be as the archive holds it. Listed files that the folder lacks are read from the shipped folder.
/// </remarks>
public static class DataFolderCheck
{
    private const string ArchiveExtension = ".zip";
    private const string BundleExtension = ".bundle";

    /// <summary>How much of an unpacked file is compared at a time: less than makes a large object.</summary>
    private const int PieceBytes = 64 << 10;

    /// <summary>The damaged files, the manifest first. A file that should have been unpacked from an archive may be missing.</summary>
    public static List<string> FindDamaged(string dataFolder)
    {
        var manifest = Path.Combine(dataFolder, GameConfig.BundleVersion);
        if (!File.Exists(manifest))
            return [];

        ZentiVersion version;
        try
        {
            version = ZentiVersion.Parse(File.ReadAllText(manifest));
        }
        catch (InvalidDataException error)
        {
            KLog.W("[DataFolderCheck] {0}: {1}", manifest, error.Message);
            return [manifest];
        }

        // Each file is read on a thread of its own, and the start waits on the slowest only; its damage keeps its place.
        var folder = Path.Combine(dataFolder, GameConfig.FilesFolder);
        var checks = version.files
            .Where(file => file.HasPlainName && File.Exists(file.PathIn(folder)))
            .Select(file => Task.Run(() => Check(file, folder)))
            .ToList();
        return [.. checks.SelectMany(check => check.GetAwaiter().GetResult())];
    }

    private static List<string> Check(UpdateFile file, string folder)
    {
        var path = file.PathIn(folder);
        if (!file.IsWholeIn(folder))
            return [path];
        return file.name.EndsWith(ArchiveExtension, StringComparison.Ordinal)
            ? [.. Attempt(path, () => UnpackedDifferently(path, folder))]
            : [.. Attempt(path, () => Open(file.name, path))];
    }

    /// <returns>What the work found, or the file itself when it could not be read.</returns>
    private static IEnumerable<string> Attempt(string path, Func<IEnumerable<string>> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            KLog.W("[DataFolderCheck] {0}: {1}", path, error.Message);
            return [path];
        }
    }

    private static IEnumerable<string> Open(string name, string path)
    {
        if (name == BundleManifest.FileName)
            BundleManifest.Parse(File.ReadAllText(path));
        else if (name.EndsWith(BundleExtension, StringComparison.Ordinal) || Bundle.IsPerLanguage(name))
            _ = new AssetBundle(path);
        return [];
    }

    /// <summary>The files unpacked from an archive that are missing or differ from their entries.</summary>
    private static IEnumerable<string> UnpackedDifferently(string archivePath, string folder)
    {
        using var archive = System.IO.Compression.ZipFile.OpenRead(archivePath);
        List<string> differing = [];
        foreach (var entry in archive.Entries.Where(entry => !Path.EndsInDirectorySeparator(entry.FullName)))
        {
            var unpacked = SafePath.TryCombine(folder, entry.FullName);
            if (!IsHeldIn(unpacked, entry) && unpacked is not null)
                differing.Add(unpacked);
        }

        return differing;
    }

    /// <summary>
    /// Whether the file holds just what the entry does, compared a piece at a time, so that no copy of a large table is made.
    /// The entry is read to its end all the same, where a damaged archive shows.
    /// </summary>
    private static bool IsHeldIn(string? path, ZipArchiveEntry entry)
    {
        using var contents = entry.Open();
        using var file = path is not null && new FileInfo(path) is { Exists: true } held && held.Length == entry.Length
            ? File.OpenRead(path)
            : null;
        var (expected, found) = (ArrayPool<byte>.Shared.Rent(PieceBytes), ArrayPool<byte>.Shared.Rent(PieceBytes));
        try
        {
            var same = file is not null;
            for (int read; (read = contents.ReadAtLeast(expected.AsSpan(0, PieceBytes), PieceBytes, throwOnEndOfStream: false)) > 0;)
            {
                same = same && file!.ReadAtLeast(found.AsSpan(0, read), read, throwOnEndOfStream: false) == read
                    && found.AsSpan(0, read).SequenceEqual(expected.AsSpan(0, read));
            }

            return same;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(expected);
            ArrayPool<byte>.Shared.Return(found);
        }
    }
}
