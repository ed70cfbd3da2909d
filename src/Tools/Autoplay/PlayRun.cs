using System.Text.Json;
using Kestal.DevTools;

namespace Kestal.Tools;

/// <summary>Spreads plays over worker processes, and keeps the results file and the progress line up to date.</summary>
internal sealed class PlayRun(List<PlannedPlay> plan, AITestCase resultsFile)
{
    private const int ProgressSteps = 10;

    private readonly Lock _lock = new();
    private readonly SortedDictionary<int, FinishedPlay> _finished = [];

    /// <summary>The plays that one of several workers makes.</summary>
    public static List<PlannedPlay> ShareOf(List<PlannedPlay> plan, int worker, int workers) =>
        plan.FindAll(play => play.Index % workers == worker);

    /// <summary>Answers every play in the planned order. Those that a worker died before finishing count as errors.</summary>
    public List<FinishedPlay> Run(int workers, Func<int, string[]> argumentsOf)
    {
        resultsFile.OnStart();
        Task.WaitAll(Enumerable.Range(0, Math.Min(workers, plan.Count)).Select(worker => Task.Factory.StartNew(
            () => ChildProcess.RunWorker(argumentsOf(worker), OnReport), TaskCreationOptions.LongRunning)));

        foreach (var lost in plan.Where(play => !_finished.ContainsKey(play.Index)))
            Add(new FinishedPlay(lost, new AITestResult(AITestResultType.Error, lost.Seed) { Error = "Its process ended." }, 0));
        return [.. _finished.Values];
    }

    private void OnReport(string line)
    {
        var report = JsonSerializer.Deserialize<PlayReport>(line)!;
        lock (_lock)
            Add(new FinishedPlay(plan[report.Index], report.Result, report.WallSeconds));
    }

    private void Add(FinishedPlay play)
    {
        _finished.Add(play.Plan.Index, play);
        resultsFile.AddResult(play.Plan.Name, play.Result);
        if (play.IsFailure)
            Console.Error.WriteLine($"{play.Plan.Name}, seed {play.Plan.Seed}: {play.Outcome} {play.Result.Error}");
        if (_finished.Count % Math.Max(plan.Count / ProgressSteps, 1) == 0)
            Console.Error.WriteLine($"Played {_finished.Count} of {plan.Count}.");
    }
}
