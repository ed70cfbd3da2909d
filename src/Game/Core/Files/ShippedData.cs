namespace Kestal.Core;

/// <summary>Brings the player's data folder up to the version that came with the program.</summary>
public static class ShippedData
{
    private const int NoVersion = -1;

    /// <summary>Unpacks the shipped archives unless the data is as new or newer, which is how a hot update survives.</summary>
    /// <returns>Whether anything was unpacked.</returns>
    public static bool CheckVersions(string shippedFolder, string dataFolder)
    {
        var shipped = ReadManifest(shippedFolder)
            ?? throw new InvalidDataException($"{ManifestIn(shippedFolder)} is missing or damaged.");
        if ((ReadManifest(dataFolder)?.Version ?? NoVersion) >= shipped.Version)
            return false;

        var from = Path.Combine(shippedFolder, GameConfig.FilesFolder);
        var to = Directory.CreateDirectory(Path.Combine(dataFolder, GameConfig.FilesFolder)).FullName;
        foreach (var archive in shipped.Archives)
        {
            FileUtil.CopyFromStream(from, to, archive);
            ZipFile.UnZip(SafePath.Combine(to, archive), to);
        }

        // Last of all: until the version is in place, the next start does the work again.
        FileUtil.CopyFromStream(shippedFolder, dataFolder, GameConfig.BundleVersion);
        return true;
    }

    private static string ManifestIn(string folder) => Path.Combine(folder, GameConfig.BundleVersion);

    private static Manifest? ReadManifest(string folder)
    {
        var path = ManifestIn(folder);
        if (!File.Exists(path) || KJSON.Deserialize(FileUtil.ReadAllText(path)) is not { } json)
            return null;

        try
        {
            var archives = json.GetItems("files")
                .Where(file => file.GetString("name").EndsWith(".zip", StringComparison.Ordinal))
                .Select(file => Utils.HashName(file.GetString("name"), file.GetString("hash")));
            return new Manifest(json.GetInt("version"), [.. archives]);
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            KLog.W("[ShippedData] {0}: {1}", path, error.Message);
            return null;
        }
    }

    private sealed record Manifest(int Version, string[] Archives);
}
