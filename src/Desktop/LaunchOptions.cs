/*
 * Turns the command line into one LaunchOptions record and hands it to a play callback, whose
 * result becomes the exit code. Parse declares the options, a validator rejects combinations that
 * contradict each other, and only then does the action build the record. Help or an error ends the
 * run without calling play. Program passes its Play method as the callback, so no window or data
 * folder is touched before the arguments are accepted.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Kestal.DevTools;

namespace Kestal.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(
    string DataFolder,
    int? Seed,
    bool Debug,
    string? Level,
    string? Graph = null,
    int Npc = 0,
    string? Editor = null,
    TrialKind? Kind = null)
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
        // Nullable so that leaving it out differs from giving 0: DesktopHost picks a random seed
        // only for null.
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

        var graph = new Option<string>("--graph")
        {
            Description = "Plays one story graph from the home page, such as dev/Flow, and leaves the saved progress alone.",
            HelpName = "NAME",
        };
        var npc = new Option<int?>("--npc")
        {
            Description = "The character that the graph's first placeholder stands for.",
            HelpName = "ID",
            CustomParser = WholeNumber,
        };

        // FILE may be left out, so a bare --editor is valid and has a result but no value.
        var editor = new Option<string>("--editor")
        {
            Description =
                "Opens the level editor on a level file, or a new level to be saved there, and leaves the progress alone.",
            HelpName = "FILE",
            Arity = ArgumentArity.ZeroOrOne,
        };

        var task = new Option<string>("--task")
        {
            Description = "Plays the graph as a task of a kind: " + string.Join(", ", TrialKind.Names.Keys) + ".",
            HelpName = "KIND",
        };
        // Rejects other names while parsing, so the Names[kind] lookup in the action cannot meet a
        // missing key.
        task.AcceptOnlyFromAmong([.. TrialKind.Names.Keys]);
        var attr = new Option<string>("--attr")
        {
            Description = "The attribute that a study is of: " + string.Join(", ", TrialKind.Attrs.Keys) + ".",
            HelpName = "ATTR",
        };
        attr.AcceptOnlyFromAmong([.. TrialKind.Attrs.Keys]);

        var command = new RootCommand("Zenti, a match-three story.") { dataFolder, seed, debug, level, graph, npc, editor, task, attr };
        // The checks are independent, so one run reports each broken rule: "--level 2 --npc 3
        // --task study" gives two errors, as both --npc and --task lack --graph.
        command.Validators.Add(given =>
        {
            if (given.GetResult(level) is not null && given.GetResult(graph) is not null)
                given.AddError("--level and --graph each play one thing: give one of them.");
            if (given.GetResult(editor) is not null && (given.GetResult(level) is not null || given.GetResult(graph) is not null))
                given.AddError("--editor edits a level: give it without --level and --graph.");
            if (given.GetResult(npc) is not null && given.GetResult(graph) is null)
                given.AddError("--npc goes with --graph.");
            if (given.GetResult(task) is not null && given.GetResult(graph) is null)
                given.AddError("--task goes with --graph.");
            // A missing --task fails here too, and --task itself needs --graph, so --attr is
            // accepted only with both.
            if (given.GetResult(attr) is not null && given.GetValue(task) != "study")
                given.AddError("--attr goes with --task study.");
        });
        // Editor stays non-null for a bare --editor, because Start in Program opens the editor on
        // any non-null value. An omitted --npc becomes 0.
        command.SetAction(given =>
            play(new LaunchOptions(
                given.GetRequiredValue(dataFolder),
                given.GetValue(seed),
                given.GetValue(debug),
                given.GetValue(level),
                given.GetValue(graph),
                given.GetValue(npc) ?? 0,
                given.GetResult(editor) is null ? null : given.GetValue(editor) ?? "",
                given.GetValue(task) is { } kind
                    ? new TrialKind(TrialKind.Names[kind], TrialKind.Attrs.GetValueOrDefault(given.GetValue(attr) ?? ""))
                    : null)));
        // The null timeout turns off the library's own handling of termination signals, leaving
        // SIGINT and SIGTERM to the handlers that FrameLoop.Run registers.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Must serve options only: the error message casts the argument's parent to OptionResult.
    /// </summary>
    private static int? WholeNumber(ArgumentResult given)
    {
        if (given.Tokens is not [var written])
            return null;
        // The invariant culture keeps the result the same on every computer. "-5" is read, while
        // "1,000", "5.0" and the overflowing "3000000000" end in the error below.
        if (int.TryParse(written.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return number;

        given.AddError($"{((OptionResult)given.Parent!).Option.Name} needs a whole number, not '{written.Value}'.");
        return null;
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. Without it the result
    /// would be empty, and the data folder would become relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zenti");
}
