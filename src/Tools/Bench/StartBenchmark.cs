using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Kestal.Boot;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>
/// How long a returning player waits from the start of the process to the loader's enter button. Such a player has started
/// the game in its window before, which leaves the data folder as the next start finds it: that first start runs untimed.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const string CommandName = "time-start";

    /// <summary>The loader's deliberate waits, which are not counted.</summary>
    private const float FixedWaits = GameLoader.EntryDelay + LoadingPanel.HideSeconds + LoadingPanel.ShowSeconds;

    /// <summary>The command that the timed process runs.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("data-folder");
        var command = new Command(CommandName) { folder };
        command.Hidden = true;
        command.SetAction(given => Console.WriteLine(KString.Format("{0}", TimeStart(given.GetRequiredValue(folder)))));
        return command;
    }

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        StartForTheFirstTime(data.Path);

        // The first start in the window notes what the next finds: the device, and the code that the start compiled.
        var (succeeded, output) = ChildProcess.Run(CommandName, data.Path);
        if (succeeded)
            (succeeded, output) = ChildProcess.Run(CommandName, data.Path);
        return succeeded
            ? new() { ["start_s"] = double.Parse(output, CultureInfo.InvariantCulture) }
            : throw new DesktopException("The game did not reach the end of its loader.");
    }

    private static void StartForTheFirstTime(string folder)
    {
        using var services = new DesktopServices();
        using var world = ZentiApp.Start(new HeadlessHost(folder) { Services = services });
        new GameDriver(world).EnterGame();
    }

    private static double TimeStart(string folder)
    {
        StartProfile.Begin(folder);
        ZentiApp.Prepare();
        using var window = GameWindow.Prepare("Zenti");
        using var services = new DesktopServices();
        using var host = new DesktopHost(folder, null) { Services = services };
        using var world = window.OpenWhile(() => ZentiApp.Start(host));
        var loop = new FrameLoop(window, world);
        for (var frame = Stopwatch.StartNew(); !StartSteps.IsLoaderReady(world);)
        {
            var seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            loop.Step(seconds);
        }

        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds - FixedWaits;
    }
}
