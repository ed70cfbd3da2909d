using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;

return LaunchOptions.Parse(args, Play);

static int Play(LaunchOptions options)
{
    try
    {
        using var log = new ConsoleLog(options.Debug ? LogKind.Info : LogKind.Warning);
        using var data = new DataFolderLock(options.DataFolder);
        using var window = new GameWindow("Zenti");
        using var services = new DesktopServices();
        using var host = new DesktopHost(data.Folder, options.Seed) { Services = services };
        if (WindowPlacement.Parse(host.Preferences.GetText(WindowPlacement.PreferenceKey)) is { } placement)
            window.MoveTo(placement);

        var (world, exitCode) = Start(options, host, window);
        using (world)
            new FrameLoop(window, world).Run();
        host.Preferences.Set(WindowPlacement.PreferenceKey, window.Placement.ToString());
        return exitCode;
    }
    catch (DesktopException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return 1;
    }
}

// A game that cannot start says why in its window too, until the player closes it or it has been read.
static (World World, int ExitCode) Start(LaunchOptions options, DesktopHost host, GameWindow window)
{
    try
    {
        var world = (options.Level, options.Graph) switch
        {
            _ when options.Editor is { } file =>
                ZentiApp.StartEditor(file.Length == 0 ? null : file, host, options.Debug, window.ScreenSize),
            ({ } level, _) => ZentiApp.StartLevel(level, host, options.Debug, window.ScreenSize),
            (_, { } graph) => ZentiApp.StartGraph(graph, options.Npc, host, options.Debug, window.ScreenSize, options.Kind),
            _ => ZentiApp.Start(host, options.Debug, window.ScreenSize),
        };
        return (world, 0);
    }
    catch (GameStartException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return (ZentiApp.ShowStartFailure(host, refusal, window.ScreenSize), 1);
    }
}
