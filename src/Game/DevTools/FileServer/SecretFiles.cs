namespace Kestal.DevTools;

/// <summary>The files of the data folder that the file server never sends nor replaces, whoever asks.</summary>
/// <remarks>
/// The key that seals the login token; the stand-in SDK's record of the install id and the accounts' login tokens; and
/// the local server's database with its journals, which holds every account's user id (all that the local server asks
/// of a player) and every player's record. The rest of the services' folder, the analytics events and the updates,
/// stays open to a developer.
/// </remarks>
public static class SecretFiles
{
    private const string UserFolder = "User";
    private const string ServicesFolder = "Services";
    private const string Database = "server.db";

    private static readonly string[][] Paths =
    [
        [UserFolder, Vault.KeyFileName],
        [ServicesFolder, "sdk.json"],
        [ServicesFolder, Database],
        [ServicesFolder, Database + "-wal"],
        [ServicesFolder, Database + "-shm"],
        [ServicesFolder, Database + "-journal"],
    ];

    /// <summary>Whether a path below the data folder, one name a piece, names one of them.</summary>
    /// <remarks>Names are compared whatever their case and without the dots and spaces at their end, which some file
    /// systems drop, so that no other spelling reaches the same file.</remarks>
    public static bool Holds(IReadOnlyList<string> pieces) => Paths.Any(path => path.Length == pieces.Count
        && path.Zip(pieces).All(pair => string.Equals(pair.First, pair.Second.TrimEnd('.', ' '), StringComparison.OrdinalIgnoreCase)));
}
