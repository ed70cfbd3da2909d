using System.Text;
using Kestal.Update;

namespace Kestal.Tools;

/// <summary>The shipped folder: files under their hashed names, and "version.json", which lists them.</summary>
internal sealed class Shipment(string folder)
{
    private static readonly DateTimeOffset FirstDay = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly string _versionPath = Path.Combine(folder, "version.json");
    private readonly string _filesFolder = Path.Combine(folder, "files");

    /// <summary>Makes the folder hold just these files. The version rises only if they differ from those it held.</summary>
    public int Replace(List<(string Name, byte[] Bytes)> files)
    {
        var listed = files.ConvertAll(file => new UpdateFile(file.Name, PackCache.HashOf(file.Bytes), file.Bytes.Length));
        foreach (var (entry, file) in listed.Zip(files))
        {
            var path = Path.Combine(_filesFolder, entry.StoredName);
            if (!File.Exists(path))
                WholeFile.Write(path, file.Bytes);
        }

        var version = File.Exists(_versionPath) ? ZentiVersion.Parse(File.ReadAllText(_versionPath)) : null;
        if (version is null || !version.files.SequenceEqual(listed))
        {
            version = new ZentiVersion(NextVersion(version?.version ?? 0), listed);
            WholeFile.Write(_versionPath, Encoding.UTF8.GetBytes(version.ToJson()));
        }

        foreach (var stale in Directory.GetFiles(_filesFolder).ExceptBy(listed.Select(file => file.StoredName), Path.GetFileName))
            File.Delete(stale);
        return version.version;
    }

    /// <summary>Puts a file beside the manifest, under its own name, unless it is there already.</summary>
    public void PlaceBeside(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            WholeFile.Write(path, bytes);
    }

    /// <summary>Counts minutes, so that a build from a clean checkout still outranks the data folder of an earlier one.</summary>
    private static int NextVersion(int last) =>
        Math.Max(last + 1, (int)(TimeProvider.System.GetUtcNow() - FirstDay).TotalMinutes);
}
