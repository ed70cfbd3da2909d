/*
 * Measures in a second process: Measure first prepares a data folder without a window, then runs
 * this program again with the hidden command. There AtRest opens the window, lets CoresBusy sample
 * the start screen, enters the game and samples the home page. The figures travel back as one JSON
 * line on standard output, so that line has to stay the last one the child writes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>
/// How many cores the game keeps busy while nobody touches it: on the start screen of a returning player, and on the home
/// page after the way in. It runs in a real window at its own pace, as a player's game does.
/// </summary>
public sealed class RestBenchmark : IBenchmark
{
    private const string CommandName = "time-rest";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(GameDriver.Step);

    /// <summary>The command that the measured process runs.</summary>
    public static Command CreateCommand()
    {
        var folder = new Argument<string>("data-folder");
        var command = new Command(CommandName) { folder };
        command.Hidden = true;
        command.SetAction(given => Console.WriteLine(JsonSerializer.Serialize(AtRest(given.GetRequiredValue(folder)))));
        return command;
    }

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        // Its world is disposed on return, before the child process opens the same folder.
        StartForTheFirstTime(data.Path);
        var (succeeded, output) = ChildProcess.Run(CommandName, data.Path);
        // The child may print other lines first, so only the last is parsed; without TrimEnd the
        // closing line break would leave an empty last piece.
        return succeeded
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(output.TrimEnd().Split('\n')[^1])!
            : throw new DesktopException("The game did not come to rest on its start screen and home page.");
    }

    private static void StartForTheFirstTime(string folder)
    {
        using var services = new DesktopServices();
        using var world = ZentiApp.Start(new HeadlessHost(folder) { Services = services });
        new GameDriver(world).EnterGame();
    }

    private static Dictionary<string, double> AtRest(string folder)
    {
        using var window = new GameWindow("Zenti");
        using var services = new DesktopServices();
        using var host = new DesktopHost(folder, null) { Services = services };
        using var world = ZentiApp.Start(host, displaySize: window.ScreenSize);
        var loop = new FrameLoop(window, world);
        // The driver's waits advance the game through the window's loop, one frame's length at a
        // time.
        var game = new GameDriver(world, () => loop.RunFor(OneFrame));
        game.WaitForLoader();
        var atStart = CoresBusy(loop);

        game.EnterGame();
        game.WaitForHome();
        var atHome = CoresBusy(loop);
        // The combined figure is the busier of the two screens: 0.1 and 0.25 give 0.25.
        return new() { ["rest_start_cpu"] = atStart, ["rest_home_cpu"] = atHome, ["rest_cpu"] = Math.Max(atStart, atHome) };
    }

    private static double CoresBusy(FrameLoop loop)
    {
        // Lets the work of arriving on the screen die down before the first reading.
        loop.RunFor(Settling);
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        loop.RunFor(Measured);
        // Drops what the process object has cached, so that the second reading is a new one.
        process.Refresh();
        // Processor time of all threads over wall time: 2.5 s within 10 s is 0.25 cores, and
        // several busy threads can exceed 1.
        return (process.TotalProcessorTime - before) / clock.Elapsed;
    }
}
