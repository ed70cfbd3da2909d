/*
 * Copies folders first and then the filtered files, recording each target path as it goes. A sync
 * then walks the destination and deletes whatever was not recorded, so the record must be complete
 * before that walk starts.
 */
namespace Kestal.Core;

/// <summary>One copy of a folder tree onto another.</summary>
internal sealed class DirectoryCopy(string source, string destination, bool skipMetaFile)
{
    private const string MetaSuffix = ".meta";

    private readonly HashSet<string> _produced = [];

    public void Run(string fileFilter, bool sync)
    {
        // Copying a folder onto itself would open each file as both source and target.
        if (!Directory.Exists(source) || Path.GetRelativePath(source, destination) == ".")
            return;

        Directory.CreateDirectory(destination);
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Produce(folder));
        // The filter limits files only, so in a sync a destination file that it excludes is
        // deleted even if the source has it.
        foreach (var file in Directory.GetFiles(source, fileFilter, SearchOption.AllDirectories).Where(file => !IsSkipped(file)))
            File.Copy(file, Produce(file), overwrite: true);

        if (sync)
            DeleteLeftovers(new DirectoryInfo(destination));
    }

    private bool IsSkipped(string path) => skipMetaFile && path.EndsWith(MetaSuffix, StringComparison.Ordinal);

    private string Produce(string sourceEntry)
    {
        // The full path matches the FullName that the leftover walk looks up.
        var target = Path.GetFullPath(Path.Combine(destination, Path.GetRelativePath(source, sourceEntry)));
        _produced.Add(target);
        return target;
    }

    private void DeleteLeftovers(DirectoryInfo folder)
    {
        foreach (var file in folder.GetFiles())
        {
            // When meta files are skipped, a.png.meta stays as long as a.png was produced.
            if (!_produced.Contains(IsSkipped(file.Name) ? file.FullName[..^MetaSuffix.Length] : file.FullName))
                file.Delete();
        }

        foreach (var child in folder.GetDirectories())
        {
            if (_produced.Contains(child.FullName))
                DeleteLeftovers(child);
            else
                child.Delete(recursive: true);
        }
    }
}
