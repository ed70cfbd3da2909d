using System.Diagnostics;
using System.Text.Json;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.DevTools;
using Kestal.Player;

namespace Kestal.Tools;

/// <summary>What a worker process says about one play, as a line of JSON.</summary>
public sealed record PlayReport(int Index, AITestResult Result, double WallSeconds);

/// <summary>Makes a share of a run's plays in this process.</summary>
internal static class PlayWorker
{
    public static void Play(List<PlannedPlay> plays)
    {
        using var data = new ScratchFolder();
        var host = new HeadlessHost(data.Path);
        using var world = ZentiApp.Boot(host);
        UserInfoManager.Instance.StartUnsaved();

        // One play goes unreported, so that the times of the others leave out compiling the code and loading the content.
        var runner = new TestRunner(world, host);
        runner.Run(plays[0].Level, plays[0].Seed);

        using var log = new ConsoleLog(LogKind.Error);
        foreach (var play in plays)
        {
            var watch = Stopwatch.StartNew();
            var result = runner.Run(play.Level, play.Seed);
            Console.WriteLine(JsonSerializer.Serialize(new PlayReport(play.Index, result, watch.Elapsed.TotalSeconds)));
        }
    }
}
