/*
 * Measures benchmarks in child processes of this same program and prints their figures. Without
 * the hidden option, MeasureAll starts a child for each benchmark and run, passing the benchmark's
 * type name. The child lands in MeasureHere, which measures that one benchmark and prints its
 * figures as a line of JSON. FiguresOf reads that line back, BenchFigures collects it as ours or
 * the reference's, and the table or JSON is printed only after the last run.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Kestal.Desktop;

namespace Kestal.Tools;

/// <summary>
/// The command that runs every <see cref="IBenchmark"/>, one after another, and prints the figures: beside those of a
/// reference build, where one is given, which runs each benchmark in turn with this one.
/// </summary>
public static class BenchCommand
{
    private const string Name = "bench";
    private const string OnlyOption = "--only";

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object as the last line." };
        // Marks a child process: MeasureAll passes it with a type name, and its presence alone
        // makes the command measure instead of start children.
        var only = new Option<string>(OnlyOption) { Hidden = true };
        var against = new Option<string>("--against")
        {
            Description = "Another build to measure in turn with this one: its checkout, artifacts folder or Kestal.Tools.dll.",
        };
        var runs = new Option<int>("--runs")
        {
            Description = "How often to run each benchmark; each figure is the median of its runs.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command(Name, "Measure speed, in a real window with vertical sync off.") { json, only, against, runs };
        // A run count below one is raised to one, so --runs 0 still measures each benchmark once.
        command.SetAction(given => given.GetValue(only) is { } name
            ? MeasureHere(name)
            : MeasureAll(given.GetValue(json), given.GetValue(against), Math.Max(1, given.GetValue(runs))));
        return command;
    }

    private static int MeasureAll(bool asJson, string? against, int runs)
    {
        var reference = against is null ? null : ReferenceBuild.Find(against);
        var figures = new BenchFigures();
        // Counts on across benchmarks instead of starting again at each, so that the choice of
        // which build goes first also varies between benchmarks when each runs only once.
        var round = 0;
        foreach (var benchmark in Registry.All<IBenchmark>())
        {
            for (var run = 0; run < runs; run++, round++)
            {
                var arguments = new[] { Name, OnlyOption, benchmark.GetType().Name };
                var isReferenceFirst = BenchFigures.IsReferenceFirst(round);
                if (reference is not null && isReferenceFirst)
                    MeasureReference(reference, arguments, figures);
                // A failure of this build ends the command with nothing printed on the standard
                // output, whereas a failure of the reference only costs its own figures.
                if (FiguresOf(ChildProcess.Run(arguments)) is not { } ours)
                    return 1;

                figures.Add(ours, ofReference: false);
                if (reference is not null && !isReferenceFirst)
                    MeasureReference(reference, arguments, figures);
            }
        }

        Console.WriteLine(reference is null ? Printed(figures.Ours, asJson) : Compared(figures, asJson));
        return 0;
    }

    /// <summary>A benchmark that the reference build does not have, or that fails there, leaves its figures out.</summary>
    private static void MeasureReference(ReferenceBuild reference, string[] arguments, BenchFigures figures)
    {
        if (FiguresOf(reference.Run(arguments)) is { } theirs)
            figures.Add(theirs, ofReference: true);
        else
            Console.Error.WriteLine($"The reference build gave no figures for {arguments[^1]}.");
    }

    /// <summary>
    /// Only the last line counts, so a benchmark may print other lines before it. The trailing line
    /// break is trimmed first, since otherwise the last piece of the split would be empty and not
    /// JSON.
    /// </summary>
    private static Dictionary<string, double>? FiguresOf((bool Succeeded, string Output) run) =>
        run.Succeeded ? JsonSerializer.Deserialize<Dictionary<string, double>>(run.Output.TrimEnd().Split('\n')[^1]) : null;

    private static string Printed(Dictionary<string, double> figures, bool asJson) => asJson
        ? JsonSerializer.Serialize(figures)
        : string.Join(
            Environment.NewLine,
            figures.Select(figure => FormattableString.Invariant($"{figure.Key,-24}{figure.Value,12}")));

    private static string Compared(BenchFigures figures, bool asJson)
    {
        var (ours, reference, ratios) = (figures.Ours, figures.Reference, figures.Ratios);
        if (asJson)
            return JsonSerializer.Serialize(new { figures = ours, against = reference, ratios });

        var header = FormattableString.Invariant($"{"figure",-24}{"this",12}{"reference",12}{"ratio",8}");
        // The rows follow this build's figures: one that the reference lacks shows a dash, and one
        // that only the reference has gets no row.
        var lines = ours.Select(figure => FormattableString.Invariant(
            $"{figure.Key,-24}{figure.Value,12}{Shown(reference, figure.Key),12}{Shown(ratios, figure.Key),8}"));
        return string.Join(Environment.NewLine, lines.Prepend(header));
    }

    private static string Shown(Dictionary<string, double> figures, string name) =>
        figures.TryGetValue(name, out var value) ? value.ToString(CultureInfo.InvariantCulture) : "-";

    private static int MeasureHere(string name)
    {
        try
        {
            // This must stay the last line on the standard output, because the parent parses that
            // line.
            Console.WriteLine(JsonSerializer.Serialize(Registry.Named<IBenchmark>(name).Measure()));
            return 0;
        }
        catch (DesktopException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
