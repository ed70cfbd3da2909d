using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestal.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, int? Seed, bool Debug, string? Level)
{
    /// <summary>Reads the arguments and plays; or prints the usage, for "--help" or a bad option.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where progress and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Makes every random choice repeatable.",
            HelpName = "N",
            CustomParser = WholeNumber,
        };
        var debug = new Option<bool>("--debug") { Description = "Turns on the debug mode and the full log." };
        var level = new Option<string>("--level")
        {
            Description = "Plays one level, by its number or from a file, and leaves the saved progress alone.",
            HelpName = "N|FILE",
        };

        var command = new RootCommand("Zenti, a match-three story.") { dataFolder, seed, debug, level };
        command.SetAction(given =>
            play(new LaunchOptions(
            given.GetRequiredValue(dataFolder), given.GetValue(seed), given.GetValue(debug), given.GetValue(level))));
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int? WholeNumber(ArgumentResult given)
    {
        if (given.Tokens is not [var written])
            return null;
        if (int.TryParse(written.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return number;

        given.AddError($"{((OptionResult)given.Parent!).Option.Name} needs a whole number, not '{written.Value}'.");
        return null;
    }

    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zenti");
}
