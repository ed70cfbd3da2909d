namespace Kestal.DevTools;

/// <summary>The switch of the data-folder file server, with the address at which a browser reaches it.</summary>
public sealed class DebugBasicItem : DebugMenuBaseItem
{
    private const float TipSeconds = 3;

    public static int Port = 8080;

    public Toggle httpToggle = null!;
    public Text httpAddress = null!;

    /// <summary>The server that the root keeps for the rest of the process, made on first use.</summary>
    public static SimpleHTTPServer Server => Zenti.httpServer ??= new SimpleHTTPServer(World.Current.Host.DataFolder, Port);

    /// <summary>Starts or stops the server as the switch says, then shows what really happened.</summary>
    public void OnHttpGoggleChanged(bool isOn)
    {
        KLog.D("OnHttpGoggleChanged 11 {0}", isOn);
        var server = Server;
        if (isOn && !server.IsRunning)
        {
            var started = server.Start();
            KLog.D("Start Result ====> {0}", started);
            if (!started)
                UIManager.Instance.ShowTip(server.Failure, TipSeconds);
        }
        else if (!isOn && server.IsRunning)
            server.Stop();

        _Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Refresh();
    }

    private void _Refresh()
    {
        var server = Server;
        httpToggle.SetQuietly(server.IsRunning);
        httpAddress.Content = server.Address;
    }
}
