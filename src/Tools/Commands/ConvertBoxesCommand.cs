/*
 * Checks that the source folder exists, hands both folders to LEBoxConversion and turns the result
 * into an exit code: 0 when nothing failed, 1 for a missing source or reported failures, and 2
 * when the conversion refuses its arguments.
 */
using System.CommandLine;
using Kestal.LevelEditor;

namespace Kestal.Tools;

/// <summary>The command that turns old level files, whose boxes count their strength the other way round, into new.</summary>
public static class ConvertBoxesCommand
{
    public static Command Create()
    {
        var source = new Argument<string>("SRC") { Description = "The folder of old level files." };
        var destination = new Argument<string>("DST") { Description = "Where the converted files go; not SRC." };
        const string Description = "Convert old level files, whose boxes count their strength the other way round.";
        var command = new Command("convert-boxes", Description)
        {
            source,
            destination,
        };
        command.SetAction(given => Convert(given.GetValue(source)!, given.GetValue(destination)!));
        return command;
    }

    private static int Convert(string source, string destination)
    {
        if (!Directory.Exists(source))
        {
            Console.Error.WriteLine($"There is no folder {source}.");
            return 1;
        }

        try
        {
            // Failures come back as a list rather than as an exception, so several can be reported
            // from one run; an ArgumentException is a refusal of the folders given and gets its
            // own exit code.
            var failures = LEBoxConversion.Convert(source, destination);
            failures.ToList().ForEach(Console.Error.WriteLine);
            return failures.Count == 0 ? 0 : 1;
        }
        catch (ArgumentException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 2;
        }
    }
}
