/*
 * Gives pieces in certain rounds, with one countdown per config entry, held at the same index in
 * both lists. Generate only reads the countdowns and OnNewRound moves them, so a due entry can
 * fill several cells in one round, up to its spawn limits.
 */
namespace Kestal.Match;

/// <summary>Gives each of its pieces in the rounds in which that piece's countdown of moves stands at 0.</summary>
public sealed class GenRoundCond(GenCondRoundConfig config, ISpawnState state) : GenBaseCond
{
    private readonly int[] _countDowns =
    [
        .. config.rounds.Select(entry => entry.initCountDown is [var only] ? only : state.Random.Pick(entry.initCountDown)),
    ];

    public override ItemData? Generate(Int2 pos)
    {
        for (var i = 0; i < _countDowns.Length; i++)
        {
            var entry = config.rounds[i];
            if (_countDowns[i] == 0 && !state.Spawned.IsRoundUsedUp(entry) && !state.Spawned.IsTotalUsedUp(entry))
                return PieceOf(entry);
        }

        return null;
    }

    public override void OnNewRound()
    {
        for (var i = 0; i < _countDowns.Length; i++)
        {
            // An entry at 0 falls to -1 on the next move and is redrawn at once; a drawn 2 is due
            // after two further moves.
            if (--_countDowns[i] >= 0)
                continue;

            var (from, to) = (config.rounds[i].minInterval.Value, config.rounds[i].maxInterval.Value + 1);
            _countDowns[i] = state.Random.Next(Math.Min(from, to), Math.Max(from, to));
        }
    }
}
