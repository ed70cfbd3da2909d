using System.CommandLine;
using System.Text.RegularExpressions;

namespace Kestal.Tools;

/// <summary>The command that turns the sources in content/ into the files that the game ships with.</summary>
public static partial class PackCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content")
        {
            Description = "The folder of sources.",
            DefaultValueFactory = _ => Repository.Content,
        };
        var output = new Option<string>("--output")
        {
            Description = "The folder that receives shipped/ and the cache.",
            DefaultValueFactory = _ => Repository.PackFolder,
        };
        var command = new Command("pack", "Pack the content. Every build does this.") { content, output };
        command.SetAction(given => Run(given.GetRequiredValue(content), given.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string content, string output)
    {
        try
        {
            var version = new Packer(content, output).Pack();
            Console.WriteLine($"Packed content version {version}.");
            return 0;
        }
        catch (Exception failure) when (ContentFaults.Of(failure) is { } faults)
        {
            // This is the shape in which the build and editors recognise an error and its place.
            foreach (var fault in faults)
                Console.Error.WriteLine(AfterPlace().Replace(fault, "error: "));
            return 1;
        }
    }

    [GeneratedRegex(@"(?<=^[^(]*\(\d+\): )")]
    private static partial Regex AfterPlace();
}
