namespace Kestal.Tests;

/// <summary>An empty folder that is deleted when the test is over.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("zenti-test-").FullName;

    /// <summary>Every file below the folder, by relative path with forward slashes, in order.</summary>
    public string[] Files =>
    [
        .. Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public string this[string relativePath] => Path.Combine(Root, relativePath);

    /// <summary>Writes a file, with its folders, and answers its path.</summary>
    public string Write(string relativePath, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[relativePath])!);
        File.WriteAllText(this[relativePath], text);
        return this[relativePath];
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
