namespace Kestal.Engine;

/// <summary>What a platform runs beside the game: the publisher's SDK and, where there is none elsewhere, a server.</summary>
public interface IPlatformServices
{
    /// <summary>Starts the server in the background. Requests to the address that it answers wait until it is up.</summary>
    /// <param name="isRecord">Whether an uploaded record, as it travels, is one that the game can load. No other is kept.</param>
    string StartServer(IHost host, string signPrefix, Predicate<string> isRecord, bool isDevelopment);

    /// <param name="host">The machine.</param>
    /// <param name="tablesPath">The file of the game's tables, which lists what is for sale.</param>
    INativeSdk StartSdk(IHost host, string tablesPath);
}
