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

        var folder = Path.Combine(dataFolder, GameConfig.FilesFolder);
        List<string> damaged = [];
        foreach (var file in version.files.Where(file => file.HasPlainName && File.Exists(file.PathIn(folder))))
        {
            var path = file.PathIn(folder);
            if (!file.IsWholeIn(folder))
                damaged.Add(path);
            else if (file.name.EndsWith(ArchiveExtension, StringComparison.Ordinal))
                damaged.AddRange(Attempt(path, () => UnpackedDifferently(path, folder)));
            else
                damaged.AddRange(Attempt(path, () => Open(file.name, path)));
        }

        return damaged;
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
            var expected = Contents(entry);
            if (SafePath.TryCombine(folder, entry.FullName) is { } unpacked && !IsHeldIn(unpacked, expected))
                differing.Add(unpacked);
        }

        return differing;
    }

    private static byte[] Contents(ZipArchiveEntry entry)
    {
        using var contents = entry.Open();
        using var bytes = new MemoryStream();
        contents.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static bool IsHeldIn(string path, byte[] expected) =>
        new FileInfo(path) is { Exists: true } file && file.Length == expected.Length
        && File.ReadAllBytes(path).AsSpan().SequenceEqual(expected);
}
