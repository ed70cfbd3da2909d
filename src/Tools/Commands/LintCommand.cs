/*
 * Runs Linter over the content, the game's sources and the pack folder, prints the faults with
 * their count, and exits with 1 if there is at least one, so that a script can stop on it.
 */
using System.CommandLine;

namespace Kestal.Tools;

/// <summary>The command that checks the content against itself and against the game's code.</summary>
public static class LintCommand
{
    public static Command Create()
    {
        var command = new Command("lint", "Find what the content or the code names and nothing provides.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var faults = Linter.Check(Repository.Content, Repository.GameSources, Repository.PackFolder);
        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine($"Faults: {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }
}
