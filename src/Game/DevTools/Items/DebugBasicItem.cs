namespace Kestal.DevTools;

/// <summary>
/// The switches of the data-folder file server, one to run it and one to share it on the network, with the address at
/// which a browser reaches it, or why it could not start.
/// </summary>
public sealed class DebugBasicItem : DebugMenuBaseItem
{
    public const string FailedKey = "k.debug_server_failed";
    private const float TipSeconds = 3;

    public static int Port = 8080;

    public Toggle httpToggle = null!;
    public Toggle shareToggle = null!;
    public Text httpAddress = null!;

    /// <summary>Whether the server is to answer other computers too, kept for the rest of the process like the server.</summary>
    public static bool IsShareChosen { get; private set; }

    /// <summary>The server that the root keeps for the rest of the process, made on first use.</summary>
    public static SimpleHTTPServer Server => Zenti.httpServer ??= new SimpleHTTPServer(World.Current.Host.DataFolder, Port);

    /// <summary>Starts or stops the server as the switch says, then shows what really happened.</summary>
    public void OnHttpGoggleChanged(bool isOn)
    {
        KLog.D("OnHttpGoggleChanged 11 {0}", isOn);
        var server = Server;
        if (isOn && !server.IsRunning)
            StartServer(server);
        else if (!isOn && server.IsRunning)
            server.Stop();

        _Refresh();
    }

    /// <summary>Chooses whether the server is shared; a running server starts again that way, with a new token.</summary>
    public void OnShareChanged(bool isShared)
    {
        IsShareChosen = isShared;
        var server = Server;
        if (server.IsRunning && server.IsShared != isShared)
        {
            server.Stop();
            StartServer(server);
        }

        _Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Refresh();
    }

    private static void StartServer(SimpleHTTPServer server)
    {
        var started = server.Start(IsShareChosen);
        KLog.D("Start Result ====> {0}", started);
        if (!started)
            UIManager.Instance.ShowTip(Why(server), TipSeconds);
    }

    private void _Refresh()
    {
        var server = Server;
        httpToggle.SetQuietly(server.IsRunning);
        shareToggle.SetQuietly(IsShareChosen);
        httpAddress.Content = !server.IsRunning && server.Failure.Length > 0 ? Why(server) : server.Address;
    }

    /// <summary>Why the server could not start, with the port it asked for, which another program may hold.</summary>
    private static string Why(SimpleHTTPServer server) => LangUtil.Format(FailedKey, DebugFields.Text(Port), server.Failure);
}
