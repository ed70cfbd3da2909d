/*
 * Holds both sides of the kill test, chosen by whether a play folder is given. Without one, Run
 * makes a scratch folder, lets KillTest do the kills and restarts on it, and prints the totals or
 * the fault. With one, PlayToTheLastLevel starts a headless game in that folder and lets
 * ScriptedPlay work it, with a Ledger opened on the same folder. The two sides meet in the data
 * folder and in the lines that the play prints.
 */
using System.CommandLine;
using System.Diagnostics;
using Kestal.Core;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>The command that kills a scripted play again and again, and checks that no win is lost or counted twice.</summary>
public static class KillTestCommand
{
    public const string Name = "killtest";

    private const string Summary = "Kill and restart a scripted play at random moments, and check that no win is lost or doubled.";

    private const int ProgressEvery = 20;

    /// <summary>The most that the play's server waits before it takes a request, as a network might.</summary>
    private const int MostLatencyMilliseconds = 40;

    /// <summary>
    /// Its presence turns the command into the play itself. It is hidden because the folder is
    /// meant to come from the test, not from a user.
    /// </summary>
    public static Option<string> Play { get; } = new("--play") { Description = "Play in this data folder.", Hidden = true };

    public static Option<int> Seed { get; } =
        new("--seed") { Description = "The seed of the moments and the plays.", DefaultValueFactory = _ => 1 };

    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var command = new Command(Name, Summary)
        {
            rounds, Seed, Play,
        };
        command.SetAction(given => given.GetValue(Play) is { } folder
            ? PlayToTheLastLevel(folder, given.GetValue(Seed))
            : Run(given.GetValue(rounds), given.GetValue(Seed)));
        return command;
    }

    private static int Run(int rounds, int seed)
    {
        using var data = new ScratchFolder();
        var test = new KillTest(data.Path, seed);
        var clock = Stopwatch.StartNew();
        try
        {
            test.Run(rounds, done =>
            {
                // Reports at 20, 40, 60 and so on, on the error output, which leaves the standard
                // output to the final totals.
                if (done % ProgressEvery == 0)
                    Console.Error.WriteLine($"{done} kills, {test.Wins} wins, {clock.Elapsed.TotalSeconds:0} s");
            });
        }
        catch (KillTestFault fault)
        {
            // Must come before the return, which disposes the scratch folder: the kept data and
            // the printed seed are what a fault can be studied from.
            data.Keep();
            Console.Error.WriteLine($"Seed {seed}: {fault.Message} The data folder is kept: {data.Path}");
            return 1;
        }

        Console.WriteLine($"{test.Kills} kills and restarts with seed {seed} ({clock.Elapsed.TotalSeconds:0} s): "
            + $"{test.Wins} wins, {test.WinsFoundSaved} of them saved before the play could say so, {test.Losses} losses, "
            + $"{test.LevelsCutShort} levels cut short, {test.KillsAfterAnEnd} kills soon after a level's end or a gain.");
        Console.WriteLine($"Checked once given: {Gains(ScriptedPlay.Purchase, "purchases")}, {Gains(ScriptedPlay.MailClaim, "mail claims")}, "
            + $"{Gains(ScriptedPlay.Gift, "daily gifts")}, {Gains(ScriptedPlay.Story, "stories")}, "
            + $"{Gains(ScriptedPlay.StoryAward, "story awards")}, {Gains(ScriptedPlay.Study, "studies")}, "
            + $"{Gains(ScriptedPlay.Visit, "visits")}, {Gains(ScriptedPlay.Date, "dates")} with {test.Answers} answers "
            + $"picked; "
            + $"{test.ServerCopiesChecked} server copies agreed with the record.");
        var end = test.IsAllWon ? " Every level is won." : "";
        Console.WriteLine($"No gain lost, none given twice, no cake held after a start. The record: {test.Record?.Describe()}.{end}");

        // Gives three counts for one kind of gain: found in the record, found there though the
        // play had not been told, and cut off before being given.
        string Gains(string kind, string name) =>
            $"{test.Checked(kind)} {name} ({test.FoundUntold(kind)} found given before the play was told, "
            + $"{test.NeverGiven(kind)} cut off before they were given)";
        return 0;
    }

    private static int PlayToTheLastLevel(string folder, int seed)
    {
        using var services = new DesktopServices();
        try
        {
            // Started inside the try, so that a failure to start the game is also reported as a
            // failed play.
            using var world = ZentiApp.Start(new HeadlessHost(folder, seed) { Services = services });
            services.Server.Interceptor = async (exchange, next) =>
            {
                // The upper bound is exclusive, so a request waits 0 to 39 ms. The delays come
                // from the shared generator and not from the seed, so two plays with one seed can
                // differ in timing.
                await Task.Delay(Random.Shared.Next(MostLatencyMilliseconds));
                await next(exchange);
            };
            using var ledger = new Ledger(folder);
            new ScriptedPlay(new GameDriver(world), services, ledger).Run();
            return 0;
        }
        catch (Exception failure)
        {
            // Said on the output, which the test reads to its last line also when it kills the play as it ends.
            Console.Error.WriteLine(failure);
            // Line breaks in the message become spaces, so that the whole failure stays on the one
            // line that starts with the failure mark.
            Console.WriteLine($"{ProgressLine.Failed} {failure.GetType().Name}: {failure.Message}".ReplaceLineEndings(" "));
            return 1;
        }
    }
}
