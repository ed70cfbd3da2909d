namespace Kestal.Core;

/// <summary>Brings the player's data folder up to the version that came with the program.</summary>
public static class ShippedData
{
    private const int NoVersion = -1;

    /// <summary>
    /// Makes the data folder readable for this start: unpacks the shipped data when it is newer, and also when a file of the
    /// folder cannot be read, which is first kept aside. The player's record lies elsewhere and is never touched.
    /// </summary>
    /// <param name="damaged">What <see cref="DataFolderCheck.FindDamaged"/> finds in the data folder.</param>
    /// <exception cref="InvalidDataException">The shipped data itself cannot be read.</exception>
    public static void Prepare(string shippedFolder, string dataFolder, IReadOnlyCollection<string> damaged)
    {
        foreach (var file in damaged)
            DamagedFile.KeepAside(file);
        if (damaged.Count > 0)
            Unpack(ShippedManifest(shippedFolder), shippedFolder, dataFolder);
        else if (!CheckVersions(shippedFolder, dataFolder))
            return;

        if (DataFolderCheck.FindDamaged(dataFolder) is [var still, ..])
            throw new InvalidDataException($"{still} cannot be read, as unpacked from {shippedFolder}.");
    }

    /// <summary>Unpacks the shipped archives unless the data is as new or newer, which is how a hot update survives.</summary>
    /// <returns>Whether anything was unpacked.</returns>
    public static bool CheckVersions(string shippedFolder, string dataFolder)
    {
        var shipped = ShippedManifest(shippedFolder);
        if ((ReadManifest(dataFolder)?.Version ?? NoVersion) >= shipped.Version)
            return false;

        Unpack(shipped, shippedFolder, dataFolder);
        return true;
    }

    private static void Unpack(Manifest shipped, string shippedFolder, string dataFolder)
    {
        var from = Path.Combine(shippedFolder, GameConfig.FilesFolder);
        var to = PrivateFile.CreateFolder(Path.Combine(dataFolder, GameConfig.FilesFolder)).FullName;
        foreach (var archive in shipped.Archives)
        {
            FileUtil.CopyFromStream(from, to, archive);
            ZipFile.UnZip(SafePath.Combine(to, archive), to);
        }

        // Last of all: until the version is in place, the next start does the work again.
        FileUtil.CopyFromStream(shippedFolder, dataFolder, GameConfig.BundleVersion);
    }

    private static string ManifestIn(string folder) => Path.Combine(folder, GameConfig.BundleVersion);

    private static Manifest ShippedManifest(string folder) =>
        ReadManifest(folder) ?? throw new InvalidDataException($"{ManifestIn(folder)} is missing or damaged.");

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
