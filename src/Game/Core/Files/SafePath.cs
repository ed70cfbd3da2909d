namespace Kestal.Core;

/// <summary>Keeps names that come from manifests, archives and downloads inside the folder they are meant for.</summary>
public static class SafePath
{
    /// <exception cref="UnauthorizedAccessException">The name leads out of the folder.</exception>
    public static string Combine(string folder, string name) =>
        TryCombine(folder, name) ?? throw new UnauthorizedAccessException($"The name '{name}' leads out of {folder}.");

    /// <summary>The full path of the name below the folder, or null when it leads anywhere else.</summary>
    public static string? TryCombine(string folder, string name) =>
        Path.Combine(folder, name) is var path && IsInside(folder, path) ? Path.GetFullPath(path) : null;

    public static bool IsInside(string folder, string path)
    {
        if (path.Contains('\0'))
            return false;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var fullPath = Path.GetFullPath(path);
        return fullPath.Length > root.Length && fullPath.StartsWith(root, StringComparison.Ordinal);
    }
}
