/*
 * Groups finished plays by level name and formats one row for each under a fixed header, whose
 * columns the widths in Row must match.
 */
using static System.FormattableString;

namespace Kestal.Tools;

/// <summary>The table that sums up a run: for each level, how often it was won in time, and the moves that wins took.</summary>
public static class WinTable
{
    private const string Header = "level        plays  in time  allowed  moves 25% 50% 75% 90%  stuck  failed  speed";

    private static readonly double[] Quantiles = [0.25, 0.5, 0.75, 0.9];

    public static IEnumerable<string> Lines(IEnumerable<FinishedPlay> plays) =>
        plays.GroupBy(play => play.Plan.Name).Select(level => Row(level.Key, [.. level])).Prepend(Header);

    private static string Row(string name, List<FinishedPlay> plays)
    {
        var inTime = 100.0 * plays.Count(play => play.IsWonInTime) / plays.Count;
        var wins = plays.Where(play => play.IsWon).Select(play => play.Result.MovesUsed).Order().ToList();
        // Picks from the ascending wins without interpolating: 10 wins give indexes 2, 5, 7 and 9.
        // Shares below 1 keep the index in range, and no wins give dashes.
        var moves = string.Concat(Quantiles.Select(share => wins.Count == 0 ? "   -" : $"{wins[(int)(share * wins.Count)],4}"));
        var failed = plays.Count(play => play.IsFailure);
        // The remainder is the plays that ran to completion without a win.
        var stuck = plays.Count - wins.Count - failed;
        var speed = plays.Sum(play => play.Result.GameSeconds) / plays.Sum(play => play.WallSeconds);
        return Invariant(
            $"{name,-12}{plays.Count,6}{inTime,8:0}%{plays[0].Plan.AllowedMoves,9}{moves,23}{stuck,7}{failed,8}{speed,6:0}x");
    }
}
