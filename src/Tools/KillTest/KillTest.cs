using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Kestal.Tools;

/// <summary>
/// Kills a <see cref="ScriptedPlay"/> at random moments and starts it again on the same data folder, and checks at every start,
/// in the record and in the server's copy, that each gain of its ledger is there once if the game had said it was given, once
/// or not at all if the kill came first, and never twice; and that no cake is still held. A play that fails fails the test.
/// </summary>
/// <remarks>
/// Half of the kills come at any moment of a play, the others soon after a level ends or a gain is told of, where it is at risk.
/// The play's server answers each request after a short while, as one across a network would, so that a kill may come
/// between a save and what the server hears of it.
/// </remarks>
public sealed class KillTest(string folder, int seed)
{
    private const double MostSecondsOfPlay = 4;

    /// <summary>With no display the play runs many times faster than the clock: the seconds after a stop pass in this.</summary>
    private const double MostSecondsAfterAnEnd = 0.15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(30);

    private readonly Random _random = new(seed);

    /// <summary>Gains asked for and not yet told of, of which any may be in the record: at most so many are weighed at once.</summary>
    private const int MostOpenGains = 12;

    /// <summary>The counts that the record must show: those of the first start and of every gain found in it since.</summary>
    private Tally? _expected;

    /// <summary>The gains of the ledger that a start has settled: whether the record held them.</summary>
    private readonly Dictionary<string, bool> _settled = [];

    private IReadOnlySet<string> _unwatched = new HashSet<string>();
    private readonly Dictionary<string, int> _checked = [];
    private readonly Dictionary<string, int> _foundUntold = [];
    private readonly Dictionary<string, int> _neverGiven = [];

    private bool _isInLevel;

    public int Kills { get; private set; }

    public int Wins => _checked.GetValueOrDefault(ScriptedPlay.LevelWin);

    /// <summary>Wins that had stopped and were saved when the kill came before the play could say so.</summary>
    public int WinsFoundSaved => _foundUntold.GetValueOrDefault(ScriptedPlay.LevelWin);

    /// <summary>Gains of a kind that a start found once in the record and in the server's copy.</summary>
    public int Checked(string kind) => _checked.GetValueOrDefault(kind);

    /// <summary>Gains of a kind found given though the kill came before the game said so.</summary>
    public int FoundUntold(string kind) => _foundUntold.GetValueOrDefault(kind);

    /// <summary>Gains of a kind that the kill stopped before they were given, and that no start gave later.</summary>
    public int NeverGiven(string kind) => _neverGiven.GetValueOrDefault(kind);

    /// <summary>Server copies checked, one at each start that the kill let say it.</summary>
    public int ServerCopiesChecked { get; private set; }

    public int Losses { get; private set; }
    public int LevelsCutShort { get; private set; }
    public int KillsAfterAnEnd { get; private set; }
    public ProgressLine? Record { get; private set; }

    /// <summary>Whether the play has won the last level, after which it stops by itself and the test ends.</summary>
    public bool IsAllWon { get; private set; }

    /// <summary>
    /// Kills and restarts so many times, or until the last level is won, and checks the record at each start and once more at
    /// the end.
    /// </summary>
    /// <exception cref="KillTestFault">A start found a win lost or doubled, or a held cake, or the play failed.</exception>
    public void Run(int rounds, Action<int>? progress = null)
    {
        var round = 1;
        for (; round <= rounds && !IsAllWon; round++)
        {
            PlayUntilKilled(round, isLast: false);
            progress?.Invoke(round);
        }

        PlayUntilKilled(round, isLast: true);
    }

    private void PlayUntilKilled(int round, bool isLast)
    {
        var lines = new BlockingCollection<string>();
        var childSeed = _random.Next().ToString(CultureInfo.InvariantCulture);
        using var child = ChildProcess.Start(
            KillTestCommand.Name, KillTestCommand.Play.Name, folder, KillTestCommand.Seed.Name, childSeed);
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Add(text);
            else
                lines.CompleteAdding();
        };
        child.BeginOutputReadLine();
        try
        {
            FollowUntilKilled(round, child, lines, isLast);
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
        }
    }

    private void FollowUntilKilled(int round, Process child, BlockingCollection<string> lines, bool isLast)
    {
        var clock = Stopwatch.StartNew();
        if (!Follow(until: line => ProgressLine.TryParse(line) is not null, StartLimit))
            throw Stopped("did not start");

        var isAnyMoment = _random.Next(2) == 0;
        var left = isLast ? TimeSpan.Zero : Seconds(isAnyMoment ? MostSecondsOfPlay : MostSecondsAfterAnEnd);
        if (!isAnyMoment && !isLast && Follow(until: IsAnEnd, EndLimit))
        {
            KillsAfterAnEnd++;
            clock.Restart();
        }

        Follow(until: _ => false, left - clock.Elapsed);
        var isKilled = !lines.IsAddingCompleted && !child.HasExited;
        if (isKilled)
            child.Kill();
        child.WaitForExit();
        foreach (var line in lines.GetConsumingEnumerable())
            Hear(round, line);
        if (!isKilled && !IsAllWon)
            throw Stopped("stopped by itself");

        Kills += isKilled && !isLast ? 1 : 0;
        LevelsCutShort += _isInLevel && isKilled && !isLast ? 1 : 0;
        _isInLevel = false;

        bool Follow(Func<string, bool> until, TimeSpan limit)
        {
            var deadline = clock.Elapsed + limit;
            for (var left = limit; left > TimeSpan.Zero; left = deadline - clock.Elapsed)
            {
                if (!lines.TryTake(out var line, left))
                    return false;

                Hear(round, line);
                if (until(line))
                    return true;
            }

            return false;
        }

        KillTestFault Stopped(string what)
        {
            child.WaitForExit(StartLimit);
            var code = child.HasExited ? $", with exit code {child.ExitCode}" : "";
            var start = Record is { } record ? $" It had started with {record.Describe()}." : "";
            return new KillTestFault($"Round {round}: the play {what}{code}.{start}");
        }
    }

    private static bool IsAnEnd(string line) =>
        line.StartsWith(ProgressLine.Winning, StringComparison.Ordinal) || line == ProgressLine.Lost
        || line.StartsWith(ProgressLine.Told, StringComparison.Ordinal);

    private TimeSpan Seconds(double most) => TimeSpan.FromSeconds(most * _random.NextDouble());

    private void Hear(int round, string line)
    {
        switch (line.Split(' '))
        {
            case [ProgressLine.Playing]:
                _isInLevel = true;
                break;
            case [ProgressLine.Won]:
                _isInLevel = false;
                break;
            case [ProgressLine.Lost]:
                _isInLevel = false;
                Losses++;
                break;
            case [ProgressLine.AllWon]:
                IsAllWon = true;
                break;
            case [ProgressLine.Failed, ..]:
                throw new KillTestFault($"Round {round}: the play failed: {line[(ProgressLine.Failed.Length + 1)..]}");
            case [ProgressLine.Start, ..]:
                Check(round, ProgressLine.TryParse(line)!);
                break;
            case [ProgressLine.Server, ..]:
                CheckTheServersCopy(round, ProgressLine.TryParse(line)!);
                break;
        }
    }

    /// <summary>
    /// Finds which of the gains asked for and not told of the record holds, each once or not at all, with every gain told of;
    /// and settles them so. A gain settled as not given must stay so, for the start that settled it had delivered what it could.
    /// </summary>
    private void Check(int round, ProgressLine found)
    {
        var (gains, unwatched) = Ledger.Read(folder);
        _unwatched = unwatched;
        _expected ??= gains.Count == 0 ? found.Counts : throw new KillTestFault($"Round {round}: the ledger has gains before the first start.");
        Record = found;
        var open = gains.Where(gain => !_settled.ContainsKey(gain.Id)).ToList();
        var told = open.Where(gain => gain.IsGiven).Aggregate(_expected, (sum, gain) => sum.Plus(gain.Gain));
        var untold = open.Where(gain => !gain.IsGiven).ToList();
        if (untold.Count > MostOpenGains)
            throw new KillTestFault($"Round {round}: {untold.Count} gains are open, more than can be weighed.");

        var held = Enumerable.Range(0, 1 << untold.Count).Select(mask => (Mask: mask, Sum: untold.Index()
                .Where(gain => (mask >> gain.Index & 1) != 0).Aggregate(told, (sum, gain) => sum.Plus(gain.Item.Gain))))
            .FirstOrDefault(choice => choice.Sum.Differences(found.Counts, _unwatched).Count == 0);
        if (held.Sum is null)
        {
            var what = string.Join("; ", told.Differences(found.Counts, _unwatched).Select(name =>
                $"{found.Counts[name]} {name} where the gains told of make {told[name]}"));
            var maybe = untold.Count == 0 ? "" : $" (besides, not told of: {string.Join("; ", untold.Select(Describe))})";
            throw new KillTestFault($"Round {round}: the record does not hold the gains: it has {what}{maybe}. "
                + $"The last gains told of: {string.Join("; ", open.Where(gain => gain.IsGiven).TakeLast(3).Select(Describe))}.");
        }

        foreach (var gain in open)
        {
            var isHeld = gain.IsGiven || (held.Mask >> untold.IndexOf(gain) & 1) != 0;
            _settled[gain.Id] = isHeld;
            Count(isHeld ? _checked : _neverGiven, gain.Kind);
            if (isHeld && !gain.IsGiven)
                Count(_foundUntold, gain.Kind);
        }

        _expected = held.Sum;
        if (found.Held != 0 || found.Cakes is < 0 or > Config.CommonConfig.energyMax)
            throw new KillTestFault($"Round {round}: after the start the record has {found.Describe()}.");
    }

    /// <summary>Once the start has sent its uploads, the server's copy holds what the record holds.</summary>
    private void CheckTheServersCopy(int round, ProgressLine copy)
    {
        var differences = _expected!.Differences(copy.Counts, _unwatched);
        if (differences.Count > 0)
        {
            throw new KillTestFault($"Round {round}: the server's copy does not hold the gains: it has "
                + string.Join("; ", differences.Select(name => $"{copy.Counts[name]} {name} where the record has {_expected[name]}")) + ".");
        }

        ServerCopiesChecked++;
    }

    private static string Describe(LedgerEntry gain) => $"{gain.Kind} of {gain.Gain.Describe()}";

    private static void Count(Dictionary<string, int> counts, string kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;
}

/// <summary>What a <see cref="KillTest"/> found.</summary>
public sealed class KillTestFault(string message) : Exception(message);
