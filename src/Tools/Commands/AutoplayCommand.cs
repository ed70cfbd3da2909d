/*
 * Serves both as the parent that shares out the plays and as the worker that plays a share. Run
 * first turns the options into a plan, in either role. Without the worker option PlayAll hands the
 * plan to a PlayRun, along with a function that builds each worker's arguments, then prints the
 * results; with it, the process plays its share and ends. Parent and workers build their plans
 * separately, so the same options have to give the same plan.
 */
using System.CommandLine;
using Kestal.DevTools;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The command that has the automatic player play levels, straight from their sources and with no display.</summary>
public static class AutoplayCommand
{
    private const string Name = "autoplay";

    private static readonly Option<string> Levels =
        new("--levels") { Description = "Numbers and ranges (1-60,66,451), level files, or \"all\".", Required = true };

    private static readonly Option<int> Plays = Count("--plays", "How often each level is played.", 1);

    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "The seed of each level's first play; the next ones count up.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<int> Jobs = Count("--jobs", "How many processes play.", Environment.ProcessorCount);

    private static readonly Option<bool> Json = new("--json") { Description = "Print one JSON object for each play." };

    private static readonly Option<bool> Easy = new("--easy") { Description = "Play the easy grade." };

    private static readonly Option<string> Folder = new("--folder")
    {
        Description = "Where the numbered level files are.",
        DefaultValueFactory = _ => Path.Combine(Repository.Content, LevelStep.Folder),
    };

    /// <summary>
    /// Nullable, so that a missing option, which marks the parent, differs from a worker numbered
    /// 0.
    /// </summary>
    private static readonly Option<int?> Worker = new("--worker") { Hidden = true };

    public static Command Create()
    {
        var command = new Command(Name, "Let the automatic player play levels, and show how often it wins.")
        {
            Levels, Plays, Seed, Jobs, Json, Easy, Folder, Worker,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        List<PlannedPlay> plan;
        try
        {
            var levels = AITestCaseConfig.ParseList(given.GetRequiredValue(Levels), given.GetRequiredValue(Folder));
            var grade = given.GetValue(Easy) ? LevelGrade.Easy : LevelGrade.Normal;
            plan = PlannedPlay.Plan(levels, grade, given.GetValue(Plays), given.GetValue(Seed));
        }
        catch (InvalidLevelException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }

        if (given.GetValue(Worker) is not { } worker)
            return PlayAll(plan, given);

        // The share depends on the plan and the number of jobs, so a worker needs the parent's
        // value for both.
        PlayWorker.Play(PlayRun.ShareOf(plan, worker, given.GetValue(Jobs)));
        return 0;
    }

    private static int PlayAll(List<PlannedPlay> plan, ParseResult given)
    {
        var resultsFile = new AITestCase(new HeadlessHost(), Name);
        // Repeats the parent's own arguments and appends the worker's number: "--levels 1-3 --jobs
        // 2" becomes "--levels 1-3 --jobs 2 --worker 1".
        var plays = new PlayRun(plan, resultsFile)
            .Run(given.GetValue(Jobs), worker => [.. given.Tokens.Select(token => token.Value), Worker.Name, $"{worker}"]);

        var isJson = given.GetValue(Json);
        if (isJson)
            plays.ForEach(play => Console.WriteLine(play.ToJson()));
        // Goes to the error stream, as the table does under --json, so that standard output can be
        // read as JSON line by line.
        Console.Error.WriteLine($"Results: {resultsFile.FilePath}");
        (isJson ? Console.Error : Console.Out).WriteLine(string.Join(Environment.NewLine, WinTable.Lines(plays)));
        // One failed play is enough for exit code 1, even if the others went well.
        return plays.Exists(play => play.IsFailure) ? 1 : 0;
    }

    private static Option<int> Count(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // Rejects numbers below 1, such as "--plays 0". Text that is no number passes this
            // check and is left to the option's own parsing, and an option not given has no token
            // to check.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                given.AddError($"{name} must be at least 1.");
        });
        return option;
    }
}
