using System.IO.Compression;
using System.Text;
using Kestal.Assets;

namespace Kestal.Tools;

/// <summary>Sorts what a job made into the files that ship: bundles, their manifest and the data archive.</summary>
internal static class ShippedFiles
{
    private const string ArchiveName = "data.zip";

    /// <summary>A fixed date, so that the same files always give the same archive.</summary>
    private static readonly DateTimeOffset ArchiveDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static List<(string Name, byte[] Bytes)> Of(PackJob job)
    {
        var files = new List<(string, byte[])>();
        var manifest = new BundleManifest();
        foreach (var bundle in job.Resources.GroupBy(resource => BundleNameOf(resource.Path)))
        {
            var entries = bundle.Select(resource => (Key: AssetKeys.Of(resource.Path), resource.Bytes)).ToList();
            manifest.bundleConfigs.Add(new BundleConfig { name = bundle.Key, assets = [.. entries.Select(entry => entry.Key)] });
            files.Add((bundle.Key, AssetBundle.Write(entries)));
        }

        files.Add((BundleManifest.FileName, Encoding.UTF8.GetBytes(manifest.ToJson())));
        files.Add((ArchiveName, Archive(job.DataFiles)));
        return files;
    }

    /// <summary>One bundle for each of the top two levels of folders, and one for each language: "I18n/Font/zh/...".</summary>
    private static string BundleNameOf(string path) => path.ToLowerInvariant().Split('/')[..^1] switch
    {
        ["i18n", _, var language, ..] => $"i18n.{language}",
        [] => "root.bundle",
        var folders => string.Join('_', folders.Take(2)).Replace("i18n", "languages").Replace('.', '_') + ".bundle",
    };

    private static byte[] Archive(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, contents) in files)
            {
                var entry = archive.CreateEntry(name);
                entry.LastWriteTime = ArchiveDate;
                using var stream = entry.Open();
                stream.Write(contents);
            }
        }

        return bytes.ToArray();
    }
}
