/*
 * Checks how the debug AI lists, weighs and picks moves on small sketched boards. AI gives the
 * possible moves with their weights, and AITester picks one by rules that put the level's goals
 * before weight. A reactive counter confirms that trying moves out disturbs nothing.
 */
using Kestal.DevTools;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.DevTools;

public class MoveChoiceTests
{
    [Theory]
    [InlineData("R R G R", 50_003)]
    [InlineData("R R G R R\nG B R Y B", 50_905)]
    [InlineData("R R B\nR G R", 50_604)]
    [InlineData("S X", 200_000)]
    [InlineData("W H", 500_000)]
    [InlineData("H G", 20_000)]
    [InlineData("C G", 350_000)]
    public void TheBestMoveWeighsByItsPiecesAndItsShape(string board, int weight)
    {
        using var level = Play(board);
        // Relies on the heaviest move coming first in the list.
        Assert.Equal(weight, new AI(level.Contexts).GetAllInputs()[0].Result.Weight);
    }

    /// <summary>
    /// The numbers are columns counted from 0. In the first board the mark +right on column 2 bars
    /// the R at 3, while the B at 8 can slide into the empty cell at 7, beside two more. Single
    /// also fails if a move is listed again in the other direction.
    /// </summary>
    [Theory]
    [InlineData("R R G+right R . B B _ B", 8, 7)]
    [InlineData("R R G R+Chain1 . B B Y B", 7, 8)]
    [InlineData("Ring C . B B Y B", 5, 6)]
    [InlineData("C _ . B B Y B", 5, 6)]
    [InlineData("R R G MusicNote1", 2, 3)]
    public void OnlyMovesThatThePlayerCouldMakeAreListed(string board, int from, int to)
    {
        using var level = Play(board);
        var move = Assert.Single(new AI(level.Contexts).GetAllInputs());
        Assert.Equal((from, to), (move.from.x, move.to.x));
    }

    [Fact]
    public void TryingMovesLeavesTheBoardAsItWasAndWakesNobody()
    {
        using var level = Play("R R _ R G\nG B _ X B");
        var before = level.Board;
        var woken = new ChangeCounter(level.Contexts);

        Assert.NotNull(new AITester(level.Match).Pick());
        // The counter was created before the pick, so an item set on a slot meanwhile would be
        // handed to it now and raise Count above 0.
        woken.Execute();
        Assert.Equal((before, 0), (level.Board, woken.Count));
        level.UntilStable();
    }

    /// <summary>Beside each board lies a line of five, the heaviest plain move.</summary>
    [Theory]
    [InlineData("L L Y L", ItemType.Jelly, RuleType.MaxWeight)]
    [InlineData("P P Y P", ItemType.Jelly, RuleType.Jelly)]
    [InlineData("Box1 L L Y L", ItemType.Jelly, RuleType.Box)]
    [InlineData("L+Chain1 L Y L", ItemType.Jelly, RuleType.BreakChain)]
    [InlineData("Lamp L L Y L", ItemType.Jelly, RuleType.Lamp)]
    [InlineData("S Y", ItemType.Jelly, RuleType.ButterFly)]
    [InlineData("H V", ItemType.Jelly, RuleType.BombPair)]
    [InlineData("C Y", ItemType.Jelly, RuleType.SwapColorNormal)]
    [InlineData("W Y", ItemType.Jelly, RuleType.ClickPowerBall)]
    [InlineData("L+Carpet L Y L", ItemType.Carpet, RuleType.CarpetCollect)]
    [InlineData("H V", ItemType.Carpet, RuleType.MaxWeight)]
    public void TheLevelsAimsComeBeforeWeight(string row, ItemType goal, RuleType expected)
    {
        // One hole per cell of the row keeps both lines equally long: "H V" gives ". .". In the
        // left part, the R above can then drop between two pairs for the line of five.
        var holes = string.Join(' ', row.Split(' ').Select(_ => "."));
        var data = LevelSketch.Parse($"G B R Y B . {holes}\nR R G R R . {row}", refill: false);
        using var level = Play(data.WithGoals((goal, (int)ColorType.Pink, 99)));
        Assert.Equal(expected, new AITester(level.Match).Pick()?.Rule);
    }

    [Fact]
    public void ARingIsBroughtDownBeforeAHeavierMoveElsewhere()
    {
        var data = LevelSketch.Parse("""
            Ring   Y L P . G B R Y B
            L      L Y L . R R G R R
            G+exit B P G . Y G B Y G
            """);
        using var level = Play(data.WithGoals((ItemType.Ring, 1, 1)));
        var move = new AITester(level.Match).Pick()!;
        Assert.Equal(RuleType.Ring, move.Rule);
        // This is the L right under the ring; clearing it lets the ring sink towards the exit.
        Assert.Contains(level[0, 1], move.Result.Eliminates);
    }

    private sealed class ChangeCounter(Contexts contexts)
        : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.ItemRef))
    {
        public int Count { get; private set; }

        protected override void Execute(List<SlotEntity> entities) => Count += entities.Count;
    }
}
