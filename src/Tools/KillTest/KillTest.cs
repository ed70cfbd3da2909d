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

    /// <summary>The gains of the ledger as the starts settled them; made at the first start.</summary>
    private GainBook? _book;

    private bool _isInLevel;

    public int Kills { get; private set; }

    public int Wins => Checked(ScriptedPlay.LevelWin);

    /// <summary>Wins that had stopped and were saved when the kill came before the play could say so.</summary>
    public int WinsFoundSaved => FoundUntold(ScriptedPlay.LevelWin);

    /// <inheritdoc cref="GainBook.Checked"/>
    public int Checked(string kind) => _book?.Checked(kind) ?? 0;

    /// <inheritdoc cref="GainBook.FoundUntold"/>
    public int FoundUntold(string kind) => _book?.FoundUntold(kind) ?? 0;

    /// <inheritdoc cref="GainBook.NeverGiven"/>
    public int NeverGiven(string kind) => _book?.NeverGiven(kind) ?? 0;

    /// <summary>Server copies checked, one at each start that the kill let say it.</summary>
    public int ServerCopiesChecked { get; private set; }

    /// <summary>Answers that the tasks told of took, whose awards the record then held.</summary>
    public int Answers { get; private set; }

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
            case [ProgressLine.Told, _, var answered]:
                Answers += int.Parse(answered, CultureInfo.InvariantCulture);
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

    /// <summary>Settles the ledger's gains on the record of a start, and checks that no cake is still held.</summary>
    private void Check(int round, ProgressLine found)
    {
        var (gains, unwatched) = Ledger.Read(folder);
        Record = found;
        _book ??= gains.Count == 0 ? new GainBook(found.Counts) : throw new KillTestFault($"Round {round}: the ledger has gains before the first start.");
        OfThe(round, () => _book.Settle(gains, unwatched, found.Counts));
        if (found.Held != 0 || found.Cakes is < 0 or > Config.CommonConfig.energyMax)
            throw new KillTestFault($"Round {round}: after the start the record has {found.Describe()}.");
    }

    private void CheckTheServersCopy(int round, ProgressLine copy)
    {
        OfThe(round, () => _book!.CheckTheServersCopy(copy.Counts));
        ServerCopiesChecked++;
    }

    private static void OfThe(int round, Action check)
    {
        try
        {
            check();
        }
        catch (KillTestFault fault)
        {
            throw new KillTestFault($"Round {round}: {fault.Message}");
        }
    }
}

/// <summary>What a <see cref="KillTest"/> found.</summary>
public sealed class KillTestFault(string message) : Exception(message);
