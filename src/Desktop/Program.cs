using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;

return LaunchOptions.Parse(args, Play);

static int Play(LaunchOptions options)
{
    try
    {
        using var data = new DataFolderLock(options.DataFolder);
        StartProfile.Begin(data.Folder);
        ZentiApp.Prepare();
        using var log = new ConsoleLog(options.Debug ? LogKind.Info : LogKind.Warning);
        using var window = GameWindow.Prepare("Zenti");
        using var services = new DesktopServices();
        using var host = new DesktopHost(data.Folder, options.Seed) { Services = services };
        var exitCode = 0;
        using (var world = window.OpenWhile(() => Start(options, host, out exitCode)))
        {
            if (WindowPlacement.Parse(host.Preferences.GetText(WindowPlacement.PreferenceKey)) is { } placement)
                window.MoveTo(placement);
            new FrameLoop(window, world).Run();
        }

        host.Preferences.Set(WindowPlacement.PreferenceKey, window.Placement.ToString());
        return exitCode;
    }
    catch (UnusableDataFolderException unusable)
    {
        Console.Error.WriteLine(unusable.Message);
        return ShowUnusableFolder(options, unusable);
    }
    catch (DesktopException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return 1;
    }
}

// A folder that cannot be written is named in the window too, with what to do about it. Where no window opens, the line on
// the console has told it already.
static int ShowUnusableFolder(LaunchOptions options, UnusableDataFolderException unusable)
{
    try
    {
        using var window = GameWindow.Prepare("Zenti");
        using var host = new DesktopHost(options.DataFolder, options.Seed);
        var failure = ZentiApp.Refusal(host, unusable.InnerException!);
        using (var world = window.OpenWhile(() => ZentiApp.ShowStartFailure(host, failure)))
            new FrameLoop(window, world).Run();
    }
    catch (DesktopException noWindow)
    {
        Log.Info($"The data folder's trouble was told on the console alone: {noWindow.Message}");
    }

    return 1;
}

// A game that cannot start says why in its window too, until the player closes it or it has been read. It starts at the
// design size, and the first frame gives it the window's.
static World Start(LaunchOptions options, DesktopHost host, out int exitCode)
{
    exitCode = 0;
    try
    {
        return (options.Level, options.Graph) switch
        {
            _ when options.Editor is { } file => ZentiApp.StartEditor(file.Length == 0 ? null : file, host, options.Debug),
            ({ } level, _) => ZentiApp.StartLevel(level, host, options.Debug),
            (_, { } graph) => ZentiApp.StartGraph(graph, options.Npc, host, options.Debug, kind: options.Kind),
            _ => ZentiApp.Start(host, options.Debug),
        };
    }
    catch (GameStartException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        exitCode = 1;
        return ZentiApp.ShowStartFailure(host, refusal);
    }
}
