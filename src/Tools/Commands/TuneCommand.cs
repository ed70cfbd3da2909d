using System.CommandLine;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The command that gives levels the moves and easy colours that put them in their band.</summary>
public static class TuneCommand
{
    /// <summary>The machine is shared: a few processes play while others build.</summary>
    private const int UsualJobs = 4;

    private const int UsualPlays = 100;

    /// <summary>Tuning plays other seeds than a check with autoplay does, so that the check tells something.</summary>
    private const int UsualSeed = 1001;

    public static Command Create()
    {
        var levels = new Option<string>("--levels") { Description = "Numbers and ranges, as for autoplay.", Required = true };
        var plays = new Option<int>("--plays") { Description = "How often each grade is played.", DefaultValueFactory = _ => UsualPlays };
        var seed = new Option<int>("--seed") { Description = "The seed of each level's first play.", DefaultValueFactory = _ => UsualSeed };
        var jobs = new Option<int>("--jobs") { Description = "How many processes play.", DefaultValueFactory = _ => UsualJobs };
        var folder = new Option<string>("--folder")
        {
            Description = "Where the numbered level files are.",
            DefaultValueFactory = _ => Path.Combine(Repository.Content, LevelStep.Folder),
        };
        var command = new Command("tune", "Give levels the moves of their band, from the automatic player's plays.")
        {
            levels, plays, seed, jobs, folder,
        };
        command.SetAction(given =>
        {
            try
            {
                var tuner = new LevelTuner(given.GetRequiredValue(folder), given.GetValue(plays), given.GetValue(seed),
                    given.GetValue(jobs));
                return tuner.Tune(given.GetRequiredValue(levels)) ? 0 : 1;
            }
            catch (InvalidLevelException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }
}
