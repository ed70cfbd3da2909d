namespace Kestal.Tools;

/// <summary>A file of the content folder. Its path is relative to that folder and has forward slashes.</summary>
public sealed record SourceFile(string Path, string FullPath)
{
    /// <summary>The file's folder with a closing slash; empty at the top.</summary>
    public string Folder => Path[..(Path.LastIndexOf('/') + 1)];

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public static List<SourceFile> AllIn(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => new SourceFile(System.IO.Path.GetRelativePath(folder, file).Replace('\\', '/'), file))
            .OrderBy(file => file.Path, StringComparer.Ordinal),
    ];

    public bool Matches(string folder, string extension) =>
        Path.StartsWith(folder, StringComparison.Ordinal) && Path.EndsWith(extension, StringComparison.Ordinal);

    public SourcePlace At(int line) => new($"content/{Path}", line);
}
