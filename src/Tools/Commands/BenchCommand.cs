using System.CommandLine;
using System.Text.Json;
using Kestal.Desktop;

namespace Kestal.Tools;

/// <summary>The command that runs every <see cref="IBenchmark"/>, one after another, and prints the figures.</summary>
public static class BenchCommand
{
    private const string Name = "bench";
    private const string OnlyOption = "--only";
    private const int Decimals = 3;

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object as the last line." };
        var only = new Option<string>(OnlyOption) { Hidden = true };
        var command = new Command(Name, "Measure speed, in a real window with vertical sync off.") { json, only };
        command.SetAction(given => given.GetValue(only) is { } name ? MeasureHere(name) : MeasureAll(given.GetValue(json)));
        return command;
    }

    private static int MeasureAll(bool asJson)
    {
        var figures = new Dictionary<string, double>();
        foreach (var benchmark in Registry.All<IBenchmark>())
        {
            var (succeeded, output) = ChildProcess.Run(Name, OnlyOption, benchmark.GetType().Name);
            if (!succeeded)
                return 1;

            var lastLine = output.TrimEnd().Split('\n')[^1];
            foreach (var (name, value) in JsonSerializer.Deserialize<Dictionary<string, double>>(lastLine)!)
                figures.Add(name, Math.Round(value, Decimals));
        }

        var lines = figures.Select(figure => FormattableString.Invariant($"{figure.Key,-24}{figure.Value,12}"));
        Console.WriteLine(asJson ? JsonSerializer.Serialize(figures) : string.Join(Environment.NewLine, lines));
        return 0;
    }

    private static int MeasureHere(string name)
    {
        try
        {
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
