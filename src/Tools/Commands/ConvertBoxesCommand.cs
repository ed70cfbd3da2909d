using System.CommandLine;
using Kestal.LevelEditor;

namespace Kestal.Tools;

/// <summary>The command that turns level files of the old data, with their boxes' strengths the other way round, into the new form.</summary>
public static class ConvertBoxesCommand
{
    public static Command Create()
    {
        var source = new Argument<string>("SRC") { Description = "The folder of old level files." };
        var destination = new Argument<string>("DST") { Description = "Where the converted files go; not SRC." };
        var command = new Command("convert-boxes", "Convert old level files, whose boxes count their strength the other way round.")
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
