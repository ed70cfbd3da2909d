using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Kestal.Tools;

/// <summary>
/// Kills a <see cref="ScriptedPlay"/> at random moments and starts it again on the same data folder, and checks at every start
/// that each win that had stopped is in the record once, that no win appears twice, and that no cake is still held.
/// </summary>
/// <remarks>Half of the kills come at any moment of a play, the others soon after a level ends, where a win is at risk.</remarks>
public sealed class KillTest(string folder, int seed)
{
    private const double MostSecondsOfPlay = 4;

    /// <summary>With no display the play runs many times faster than the clock: the seconds after a stop pass in this.</summary>
    private const double MostSecondsAfterAnEnd = 0.15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(30);

    private readonly Random _random = new(seed);

    /// <summary>The counts that the record must show: those of the first start and of every win since.</summary>
    private ProgressLine? _expected;

    /// <summary>The coins of a win that was asked for and has not yet been seen to stop.</summary>
    private int? _winning;

    private bool _isInLevel;

    public int Kills { get; private set; }
    public int Wins { get; private set; }

    /// <summary>Wins that had stopped and were saved when the kill came before the play could say so.</summary>
    public int WinsFoundSaved { get; private set; }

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
        line.StartsWith(ProgressLine.Winning, StringComparison.Ordinal) || line == ProgressLine.Lost;

    private TimeSpan Seconds(double most) => TimeSpan.FromSeconds(most * _random.NextDouble());

    private void Hear(int round, string line)
    {
        switch (line.Split(' '))
        {
            case [ProgressLine.Playing]:
                _isInLevel = true;
                break;
            case [ProgressLine.Winning, var coins]:
                _winning = int.Parse(coins, CultureInfo.InvariantCulture);
                break;
            case [ProgressLine.Won]:
                _expected = _expected!.After(_winning ?? throw new KillTestFault($"Round {round}: a win stopped unasked."));
                (_winning, _isInLevel) = (null, false);
                Wins++;
                break;
            case [ProgressLine.Lost]:
                _isInLevel = false;
                Losses++;
                break;
            case [ProgressLine.AllWon]:
                IsAllWon = true;
                break;
            case [ProgressLine.Start, ..]:
                Check(round, ProgressLine.TryParse(line)!);
                break;
        }
    }

    /// <summary>A win asked for and not seen to stop may be saved or not, since the kill may have come in between.</summary>
    private void Check(int round, ProgressLine found)
    {
        _expected ??= found;
        if (_winning is { } coins && found.HasWinsOf(_expected.After(coins)))
        {
            _expected = _expected.After(coins);
            (Wins, WinsFoundSaved) = (Wins + 1, WinsFoundSaved + 1);
        }

        _winning = null;
        Record = found;
        if (!found.HasWinsOf(_expected))
        {
            var what = found.Level.CompareTo(_expected.Level) switch
            {
                < 0 => "a win was lost",
                > 0 => "a win was counted twice",
                _ => "the coins or the stars are wrong",
            };
            throw new KillTestFault($"Round {round}: {what}: the record has {found.Describe()}, the wins make level "
                + $"{_expected.Level}, {_expected.Coins} coins, {_expected.Stars} stars.");
        }

        if (found.Held != 0 || found.Cakes is < 0 or > Config.CommonConfig.energyMax)
            throw new KillTestFault($"Round {round}: after the start the record has {found.Describe()}.");
    }
}

/// <summary>What a <see cref="KillTest"/> found.</summary>
public sealed class KillTestFault(string message) : Exception(message);
