/*
 * Plays long runs of moves instead of single situations, to catch broken boards, results that
 * cannot be repeated and needless allocation. Soundness is checked inside UntilStable, which tests
 * the board's invariants at each rest it waits for. Seeds fix both the deal and the random swaps,
 * so a failing run can be played again.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class RandomPlayTests
{
    private const int Moves = 12;

    /// <summary>The first lessons open on a fixed board, so levels whose opening is dealt are played.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(19)]
    [InlineData(24)]
    [InlineData(36)]
    [InlineData(45)]
    [InlineData(60)]
    public void TheSameSeedAndMovesGiveTheSameSoundBoards(int number)
    {
        TestGame.Boot();
        var data = LevelDataManager.Instance.GetLevelCfg(number);
        var boards = PlayHints(data, seed: number);
        // The second run must repeat every board, not just the last, so a difference shows at the
        // move where it starts.
        Assert.Equal(boards, PlayHints(data, seed: number));
        // Another seed must change the opening board, or the equality above would prove nothing.
        Assert.NotEqual(boards[0], PlayHints(data, seed: number + 100)[0]);
    }

    /// <summary>Few colours make long cascades, and the swaps do not wait for them.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHastyPlayerCannotBreakTheBoard(int seed)
    {
        var data = LevelSketch.Parse("""
            ? ?      ?      ? ?       ?     . ?+out1
            ? ?      ?      ? ?       ?     . ?
            ? ?+down .      ? ?+right ?     . ?
            ? ?      ?      ? ?       ?     ? ?
            ? ?      ?+left ? .       ?     ? ?
            ? ?      ?      ? ?       ?+in1 ? ?
            """, moves: 9999).WithColors("RGYB");
        using var level = Play(data, seed);
        var random = new Random(seed);
        for (var swaps = 1; swaps <= 300 && !level.Record.IsStop; swaps++)
        {
            Int2 from = (random.Next(8), random.Next(6));
            // The target may lie off the board and either place may be a hole, so bad input is
            // part of the run.
            level.Swap(from, from + Int2Dir.Sides[random.Next(4)]);
            TestGame.Tick(random.Next(8));
            // The board is only checked at rest, so every fifteenth swap waits for one.
            if (swaps % 15 == 0)
                level.UntilStable();
        }

        // Guards against a run in which nearly all swaps were refused and nothing was really
        // tested.
        Assert.True(level.MovesUsed > 5);
    }

    [Fact]
    public void TheRulesAllocateNothingWhileTheBoardRests()
    {
        TestGame.Boot();
        using var level = Play(LevelDataManager.Instance.GetLevelCfg(1));
        TestGame.RunFor(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The match is updated directly rather than through a whole game tick, so only its own
        // allocations on this thread are counted.
        for (var frame = 0; frame < 60; frame++)
            level.Match.DoUpdate(TestGame.Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<string> PlayHints(LevelData data, int seed)
    {
        using var level = Play(data, seed);
        List<string> boards = [level.Board];
        // The opening board is in the list already, so up to 12 moves give at most 13 boards.
        while (boards.Count <= Moves && !level.Record.IsStop)
        {
            var tip = level.Services.tipService.GetOneTip()!;
            (tip.center is { } to ? level.Swap(tip.move, to) : level.DoubleClick(tip.move)).UntilStable();
            // Rest comes before any shuffle, so this also waits until none is due; otherwise the
            // next hint could be asked of a dead board.
            boards.Add(level.Until(() => level.IsReady || level.Record.IsStop).Board);
        }

        return boards;
    }
}
