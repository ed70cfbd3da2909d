namespace Kestal.Tools;

/// <summary>
/// The figures of one or more runs of each benchmark, of this build and, where one is given, of a reference build measured
/// in turn with it; each figure is the median of its runs.
/// </summary>
public sealed class BenchFigures
{
    private const int Decimals = 3;

    private readonly Dictionary<string, List<double>> _ours = [];
    private readonly Dictionary<string, List<double>> _theirs = [];

    /// <summary>Adds the figures of one run of this build, or of the reference build.</summary>
    public void Add(Dictionary<string, double> figures, bool ofReference)
    {
        var runs = ofReference ? _theirs : _ours;
        foreach (var (name, value) in figures)
        {
            if (!runs.TryGetValue(name, out var values))
                runs[name] = values = [];
            values.Add(value);
        }
    }

    /// <summary>This build's figures, in the order they first came.</summary>
    public Dictionary<string, double> Ours => Medians(_ours);

    /// <summary>The reference build's figures, of the names this build has too.</summary>
    public Dictionary<string, double> Reference =>
        Medians(_theirs).Where(figure => _ours.ContainsKey(figure.Key)).ToDictionary();

    /// <summary>Each figure of this build over the reference's, where the reference has it and it is not zero.</summary>
    public Dictionary<string, double> Ratios
    {
        get
        {
            var reference = Reference;
            return Ours.Where(figure => reference.TryGetValue(figure.Key, out var theirs) && theirs != 0)
                .ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value / reference[figure.Key], Decimals));
        }
    }

    /// <summary>
    /// Who runs first in a round: this build and the reference take turns, so that neither always runs on a machine that the
    /// other left warm or busy.
    /// </summary>
    public static bool IsReferenceFirst(int round) => round % 2 == 1;

    private static Dictionary<string, double> Medians(Dictionary<string, List<double>> runs) =>
        runs.ToDictionary(run => run.Key, run => Math.Round(Median(run.Value), Decimals));

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
