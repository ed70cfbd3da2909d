namespace Kestal.LocalServices;

/// <summary>The stand-ins for the game server and the publisher's SDK. Dispose it after the game's world.</summary>
public sealed class DesktopServices : IPlatformServices, IDisposable
{
    public const string FolderName = "Services";

    private LocalServer? _server;
    private SdkStandIn? _sdk;

    public LocalServer Server => _server ?? throw new InvalidOperationException("The local server was not started.");

    public SdkStandIn Sdk => _sdk ?? throw new InvalidOperationException("The SDK's stand-in was not started.");

    public string StartServer(IHost host, string signPrefix, Predicate<string> isRecord, bool isDevelopment)
    {
        _server = new LocalServer(new ServerOptions(FolderOf(host), signPrefix, host.Time, isRecord, isDevelopment));
        return _server.Address;
    }

    public INativeSdk StartSdk(IHost host, string tablesPath) =>
        _sdk = new SdkStandIn(host, FolderOf(host), new Storefront(tablesPath, _server?.Orders), _server?.Address);

    public void Dispose() => _server?.Dispose();

    /// <summary>It holds login tokens, so only its owner may look inside.</summary>
    private static string FolderOf(IHost host)
    {
        return PrivateFile.CreateFolder(Path.Combine(host.DataFolder, FolderName)).FullName;
    }
}
