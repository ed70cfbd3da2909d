using System.IO.Compression;
using Archives = System.IO.Compression.ZipFile;

namespace Kestal.Core;

/// <summary>Packs and unpacks the zip archives of shipped and downloaded data.</summary>
public static class ZipFile
{
    /// <summary>A fixed date, so that the same files always give the same archive.</summary>
    private static readonly DateTimeOffset EntryDate = new(1983, 6, 26, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Extracts over existing files. An entry whose path leads out of the folder is not written.</summary>
    public static void UnZip(string zipfile, string output)
    {
        PrivateFile.CreateFolder(output);
        using var archive = Archives.OpenRead(zipfile);
        foreach (var entry in archive.Entries)
        {
            if (SafePath.TryCombine(output, entry.FullName) is not { } target)
            {
                KLog.W("[ZipFile] [UnZip] skipped the entry {0}, which is outside the folder", entry.FullName);
                continue;
            }

            PrivateFile.CreateFolder(Path.GetDirectoryName(target)!);
            if (!Path.EndsInDirectorySeparator(target))
                Extract(entry, target);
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

    /// <summary>Copies the contents only: an archive has no say in a file's permissions.</summary>
    private static void Extract(ZipArchiveEntry entry, string target)
    {
        using var contents = entry.Open();
        using var file = PrivateFile.Create(target);
        contents.CopyTo(file);
    }
}
