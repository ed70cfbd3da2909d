namespace Kestal.Core;

/// <summary>Closes the data folder to other users of the computer, and makes sure the game may write there at all.</summary>
public static class DataFolderAccess
{
    private const string ProbeName = ".write-check";

    /// <summary>
    /// Gives what older versions left in the folder its owner's modes, and makes and removes an empty file in the folder and in
    /// each folder of it. A full disk is no reason to stop here: the saves say so and keep trying.
    /// </summary>
    /// <exception cref="IOException">A folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">A folder may not be written.</exception>
    public static void Prepare(string dataFolder)
    {
        if (dataFolder.Length == 0)
            return;

        PrivateFile.Tighten(dataFolder);
        Probe(dataFolder);
        foreach (var folder in Directory.EnumerateDirectories(dataFolder))
            Probe(folder);
    }

    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, ProbeName);
        PrivateFile.Create(probe).Dispose();
        File.Delete(probe);
    }
}
