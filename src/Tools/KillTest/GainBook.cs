namespace Kestal.Tools;

/// <summary>
/// The gains of a ledger as the starts of a killed play settle them. A start's record must hold every gain told of, and each
/// gain asked for and not told of once or not at all, and none twice; once a start has settled a gain, later starts agree.
/// </summary>
/// <param name="first">The record at the first start, before any gain.</param>
public sealed class GainBook(Tally first)
{
    /// <summary>Gains asked for and not yet told of, of which any may be in the record: at most so many are weighed at once.</summary>
    private const int MostOpenGains = 12;

    /// <summary>The gains that a start has settled: whether the record held them.</summary>
    private readonly Dictionary<string, bool> _settled = [];

    private readonly Dictionary<string, int> _checked = [];
    private readonly Dictionary<string, int> _foundUntold = [];
    private readonly Dictionary<string, int> _neverGiven = [];

    /// <summary>What the record must hold: the first record and every gain settled as held.</summary>
    public Tally Expected { get; private set; } = first;

    /// <summary>The names that a lesson of the game may change, which the play no longer follows.</summary>
    public IReadOnlySet<string> Unwatched { get; private set; } = new HashSet<string>();

    /// <summary>Gains of a kind that a start found once in the record.</summary>
    public int Checked(string kind) => _checked.GetValueOrDefault(kind);

    /// <summary>Gains of a kind found given though the kill came before the game said so.</summary>
    public int FoundUntold(string kind) => _foundUntold.GetValueOrDefault(kind);

    /// <summary>Gains of a kind that the kill stopped before they were given, and that no start gave later.</summary>
    public int NeverGiven(string kind) => _neverGiven.GetValueOrDefault(kind);

    /// <summary>
    /// Finds which of the gains asked for and not told of the record holds, with every gain told of, and settles them so: a
    /// start has delivered what a kill left open, so a gain that it did not find is one that was never given.
    /// </summary>
    /// <exception cref="KillTestFault">No choice of the gains not told of makes the record.</exception>
    public void Settle(IReadOnlyList<LedgerEntry> gains, IReadOnlySet<string> unwatched, Tally found)
    {
        Unwatched = unwatched;
        var open = gains.Where(gain => !_settled.ContainsKey(gain.Id)).ToList();
        var told = open.Where(gain => gain.IsGiven).Aggregate(Expected, (sum, gain) => sum.Plus(gain.Gain));
        var untold = open.Where(gain => !gain.IsGiven).ToList();
        if (untold.Count > MostOpenGains)
            throw new KillTestFault($"{untold.Count} gains are open, more than can be weighed.");

        var held = Enumerable.Range(0, 1 << untold.Count)
            .Select(mask => (Mask: mask, Sum: untold.Index().Where(gain => (mask >> gain.Index & 1) != 0)
                .Aggregate(told, (sum, gain) => sum.Plus(gain.Item.Gain))))
            .FirstOrDefault(choice => choice.Sum.Differences(found, unwatched).Count == 0);
        if (held.Sum is null)
            throw new KillTestFault(Mismatch(found, told, untold, open));

        foreach (var gain in open)
        {
            var isHeld = gain.IsGiven || (held.Mask >> untold.IndexOf(gain) & 1) != 0;
            _settled[gain.Id] = isHeld;
            Count(isHeld ? _checked : _neverGiven, gain.Kind);
            if (isHeld && !gain.IsGiven)
                Count(_foundUntold, gain.Kind);
        }

        Expected = held.Sum;
    }

    /// <summary>Once a start has sent its uploads, the server's copy holds what the record holds.</summary>
    /// <exception cref="KillTestFault">It does not.</exception>
    public void CheckTheServersCopy(Tally copy)
    {
        var differences = Expected.Differences(copy, Unwatched);
        if (differences.Count > 0)
        {
            throw new KillTestFault("The server's copy does not hold the gains that the record holds: it has "
                + string.Join("; ", differences.Select(name => $"{copy[name]} {name} where the record has {Expected[name]}")) + ".");
        }
    }

    /// <summary>Says for each count that is wrong whether a gain was lost, given twice, or neither could make it.</summary>
    private string Mismatch(Tally found, Tally told, List<LedgerEntry> untold, List<LedgerEntry> open)
    {
        var most = untold.Aggregate(told, (sum, gain) => sum.Plus(gain.Gain));
        var counts = told.Differences(found, Unwatched).Select(name =>
        {
            var (low, high) = (Math.Min(told[name], most[name]), Math.Max(told[name], most[name]));
            var what = found[name] < low ? "a gain lost" : found[name] > high ? "a gain given twice" : "gains that do not add up";
            var range = low == high ? $"{low}" : $"{low} to {high}";
            return $"{found[name]} {name} where the gains make {range} ({what})";
        });
        var told3 = open.Where(gain => gain.IsGiven).TakeLast(3).Select(Describe).DefaultIfEmpty("none");
        var maybe = untold.Count == 0 ? "" : $" Not told of: {string.Join("; ", untold.Select(Describe))}.";
        return $"The record does not hold the gains: it has {string.Join("; ", counts)}. The last gains told of since the last "
            + $"start: {string.Join("; ", told3)}.{maybe}";
    }

    private static string Describe(LedgerEntry gain) => $"{gain.Kind} of {gain.Gain.Describe()}";

    private static void Count(Dictionary<string, int> counts, string kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;
}
