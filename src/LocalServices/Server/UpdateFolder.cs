using System.Text;

namespace Kestal.LocalServices;

/// <summary>Serves data updates from a folder that holds "update.json", "version_N.json" and "files".</summary>
public sealed class UpdateFolder(string root)
{
    /// <summary>The first segment of an update's path, which an environment, a platform and a version follow.</summary>
    private const string Prefix = "zenti";

    private const string NumberFile = "update.json";

    public string Root { get; } = PrivateFile.CreateFolder(root).FullName;

    /// <summary>
    /// Offers a version. The number is written last, so that no game is sent after files that are not there yet.
    /// </summary>
    public void Publish(int version, string manifest, IEnumerable<(string StoredName, byte[] Bytes)> files)
    {
        var filesFolder = PrivateFile.CreateFolder(Path.Combine(Root, "files")).FullName;
        foreach (var (name, bytes) in files)
            PrivateFile.WriteAllBytes(Path.Combine(filesFolder, Path.GetFileName(name)), bytes);
        PrivateFile.WriteAllBytes(Path.Combine(Root, FormattableString.Invariant($"version_{version}.json")), Encoding.UTF8.GetBytes(manifest));
        PrivateFile.WriteAllBytes(Path.Combine(Root, NumberFile), Encoding.UTF8.GetBytes(Number(version)));
    }

    public void Withdraw() => File.Delete(Path.Combine(Root, NumberFile));

    /// <summary>The file that a path of "/zenti/{environment}/{platform}/{version}/{file...}" asks for, or null for another path.</summary>
    internal static string? FileNamed(IReadOnlyList<string> segments) =>
        segments.Count >= 4 && segments[0].Equals(Prefix, StringComparison.OrdinalIgnoreCase) && segments.Take(4).All(s => s.Length > 0)
            ? string.Join('/', segments.Skip(4))
            : null;

    /// <summary>Where a name sent by a client leads inside the folder; null for a name that would leave it or is hidden.</summary>
    internal string? PathOf(string name)
    {
        if (name.Length == 0 || name.Contains('\\', StringComparison.Ordinal) || name.Any(char.IsControl)
            || name.Split('/').Any(segment => segment.Length == 0 || segment.StartsWith('.')))
        {
            return null;
        }

        var path = Path.GetFullPath(Path.Combine(Root, name));
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    internal async Task ServeAsync(HttpExchange exchange, string name)
    {
        if (Open(name) is { } file)
        {
            await using (file)
                await exchange.Response.SendFileAsync(file);
        }
        else if (name == NumberFile)
        {
            await exchange.Response.WriteAsync(Number(0));
        }
        else
        {
            exchange.Response.StatusCode = HttpStatus.NotFound;
        }
    }

    private FileStream? Open(string name)
    {
        try
        {
            return PathOf(name) is { } path ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete) : null;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Number(int version) => new JsonObject { ["updateNum"] = version }.ToJsonString();
}
