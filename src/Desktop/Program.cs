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
        using var world = options.Level is { } level
            ? ZentiApp.StartLevel(level, host, options.Debug, window.ScreenSize)
            : ZentiApp.Start(host, options.Debug, window.ScreenSize);
        new FrameLoop(window, world).Run();
        return 0;
    }
    catch (Exception refusal) when (refusal is DesktopException or GameStartException)
    {
        Console.Error.WriteLine(refusal.Message);
        return 1;
    }
}
