/*
 * Plays small boards that hide paintings under tablecloths, and checks the arithmetic that fits a
 * picture to its cells. The board tests parse a sketch, start it through Play and then read the
 * goal count or the painting marks on the cells. WithPlan adds a list of painting numbers to a
 * sketch before it is played or checked. The size tests build PaintingData alone and need no
 * level.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class PaintingTests
{
    private const string TwoPaintings = """
        _+Tablecloth+painting1 _+Tablecloth+painting1 . _+Tablecloth+painting2 _+Tablecloth+painting2
        """;

    [Fact]
    public void TheLastClothFreesThePaintingWhichClearsItsCellsButSparesSpecialPieces()
    {
        using var level = Play(LevelSketch.Parse("""
            _                      _                      _                       . . R
            _+Tablecloth+painting1 _+Tablecloth+painting1 _+Tablecloth2+painting1 R R G
            """, refill: false).WithGoals((ItemType.Painting, 1, 2)));
        // The third cell carries Tablecloth2, so one hit leaves it covered and the goal stays at
        // 2. Its second hit, after Put has filled the two bared cells, frees the painting.
        level.Hit((0, 0)).Hit((1, 0)).Hit((2, 0)).UntilStable();
        Put(0, ItemType.Jelly, (int)ColorType.Blue);
        Put(1, ItemType.Bomb, (int)BombType.Bomb);
        Assert.Equal(2, level.Left(ItemType.Painting));

        level.Hit((2, 0)).UntilStable();
        Assert.Equal((1, "_", "X"), (level.Left(ItemType.Painting), level.WordAt((0, 0)), level.WordAt((1, 0))));
        level.AssertGoalBarAgrees();

        void Put(int x, ItemType type, int subType) =>
            level.Services.slotService.HoldSlot(level.Services.entityService.CreateItem(x, 0, type, subType, false), level[x, 0]);
    }

    /// <summary>
    /// A blank plan places both paintings. In the second plan the repeated 2, the empty entry and
    /// the 9, which has no cells here, do no harm, and painting 1 is left out.
    /// </summary>
    [Theory]
    [InlineData(" ", true, true)]
    [InlineData(" 2, 2,,9", false, true)]
    public void OnlyThePaintingsOfThePlanArePlaced(string plan, bool hasFirst, bool hasSecond)
    {
        using var level = Play(WithPlan(plan));
        Assert.Equal((hasFirst, hasSecond), (level[0, 0].hasPaintingRef, level[3, 0].hasPaintingRef));
    }

    [Fact]
    public void APlanThatIsNoNumbersIsRefused() => Assert.StartsWith(
        "Level 1: paintingplans", Assert.Throws<InvalidLevelException>(() => WithPlan("1,H2").Checked("Level 1")).Message);

    [Theory]
    [InlineData(2, 4, 1, 0)]
    [InlineData(4, 2, 1, -90)]
    [InlineData(3, 2, 0.75f, -90)]
    public void ThePictureIsScaledAndTurnedToItsCells(int rows, int columns, float scale, float angle)
    {
        var painting = new PaintingData(CellPainting.H1, rows, columns, default);
        Assert.Equal((scale, angle), (painting.Scale, painting.Angle));
    }

    [Fact]
    public void EveryPictureFillsItsCellsOneWayAndReachesPastThemNeither()
    {
        var spans = Enumerable.Range(1, 6);
        Assert.All(spans.SelectMany(rows => spans.Select(columns => new PaintingData(CellPainting.H1, rows, columns, default))), painting =>
        {
            // One factor scales both sides, so the proportions hold. Longer is compared with X, so
            // the turn plays no part here.
            var drawn = painting.DrawnSize * painting.Scale;
            var cells = new Vector2(painting.Longer, painting.Shorter);
            Assert.True(drawn.X <= cells.X + Tolerance && drawn.Y <= cells.Y + Tolerance, $"{painting} is drawn {drawn}.");
            Assert.True(MathF.Abs(drawn.X - cells.X) < Tolerance || MathF.Abs(drawn.Y - cells.Y) < Tolerance, $"{painting} is drawn {drawn}.");
        });
    }

    private const float Tolerance = 1e-4f;

    private static LevelData WithPlan(string plan)
    {
        var data = LevelSketch.Parse(TwoPaintings, refill: false);
        data.seed.gridConfig.paintingPlans.Add(plan);
        return data;
    }
}
