/*
 * Checks how a level layout becomes a starting board, on small boards written as text. Tests of
 * the deal parse a sketch, deal it under many seeds and compare the printed boards, which
 * AllStarts boils down to a sorted set of distinct results. Tests of discs and exits question a
 * StartingBoard or the grid config directly. Positions are (x, y), with y counted upward from the
 * last line of a sketch.
 */
using Kestal.Tutorial;

namespace Kestal.Tests.Match;

public class StartingBoardTests
{
    public static LevelData OpenLevel(int columns, int rows, string colors) =>
        LevelSketch.Parse(string.Concat(Enumerable.Repeat(string.Concat(Enumerable.Repeat("? ", columns)) + "\n", rows)))
            .WithColors(colors);

    [Theory]
    [InlineData(9, 9, "RGYL")]
    [InlineData(5, 4, "RGYLPB")]
    public void AnOpenBoardStartsFullWithAMoveAndNoMatch(int columns, int rows, string colors)
    {
        var level = OpenLevel(columns, rows, colors);
        for (var seed = 0; seed < 200; seed++)
        {
            var board = TextBoard.Start(level, seed);
            Assert.True(board.Cells.All(pos => board.ColorAt(pos) != 0) && !board.HasReadyMatch, $"seed {seed}\n{board}");
            // The search gets a fixed random sequence of its own, so its answer depends on the
            // dealt board alone; null means that no move exists.
            Assert.True(new HintSearch(board, new RandomSequence(0)).Find() is not null, $"seed {seed}\n{board}");
        }

        Assert.Equal(TextBoard.Start(level, 5).ToString(), TextBoard.Start(level, 5).ToString());
    }

    [Fact]
    public void CellsOfOneSignShareAColourThatNoOtherSignHas()
    {
        var level = LevelSketch.Parse("sign1 sign2 . sign2 . sign1").WithColors("RB");
        var colors = AllStarts(level);
        // Two signs and two colours allow two outcomes: sign1 as B and sign2 as R prints "B R R
        // B", since gaps are left out.
        Assert.Equal(["B R R B", "R B B R"], colors);
    }

    [Fact]
    public void ADeadBoardIsMendedWithoutTouchingScatteredItems()
    {
        var level = LevelSketch.Parse("? G P P . B B G ?").WithColors("RY");
        level.seed.gridConfig.rands.Add(
            new() { type = { Value = ItemType.Article }, subType = { Value = 3 }, cnt = { Value = 1 } });
        var boards = AllStarts(level);
        // The Article takes one open cell. The other gets a colour outside R and Y because only
        // that makes a move: in "P G P P", swapping the first two lines up three P.
        Assert.Equal(["Article3 G P P B B G B", "P G P P B B G Article3"], boards);
    }

    [Fact]
    public void BreakingALongFlankMakesNoNewMatch()
    {
        var level = LevelSketch.Parse("""
            . G R G .
            R R L R R
            . . R . .
            """);
        // The top middle R turns to Y; a G there would complete G G G in its row.
        Assert.Equal("G Y G\nR R L R R\nR", TextBoard.Start(level, 1).ToString());
    }

    /// <summary>The hat's lesson teaches a swap among the pieces its layout places around a long run that a deal can make.</summary>
    [Fact]
    public void ALongFlankIsBrokenOnADealtPieceSoThatTheLayoutsOwnStandOnEveryDeal()
    {
        TestGame.Boot();
        var level = LevelDataManager.Instance.GetLevelCfg(GameLevelStepPlaces.HatLevel);
        var placed = level.seed.gridConfig.AllCells.Where(cell => cell.Piece.type.Value != ItemType.None)
            .ToDictionary(cell => cell.Pos, cell => cell.Piece.subType.Value);
        // The pattern "is var board" holds for any deal and only names it for the comparison that
        // follows.
        var changing = Enumerable.Range(0, ZentiMatch.SeedCount)
            .Where(seed => TextBoard.Start(level, seed) is var board && placed.Any(piece => board.ColorAt(piece.Key) != piece.Value));
        Assert.Empty(changing);
    }

    [Fact]
    public void DiscsGoToTheirOwnCasesAndToSoManyOfAnArea()
    {
        var seed = LevelSketch.Parse("DiscCase DiscCase DiscCase DiscCase DiscCase").seed;
        var cells = seed.gridConfig.cells[0];
        (cells[0].Piece.carryType.Value, cells[0].Piece.carryCnt.Value) = (CarryType.Disc, 1);
        foreach (var cell in cells.Take(4))
            cell.Piece.area.Value = 7;
        seed.gridConfig.areaRands.Add(new() { area = { Value = 7 }, cnt = { Value = 2 } });

        var board = new StartingBoard(seed.gridConfig, new WeightItems(seed), new RandomSequence(1));
        Assert.Equal((true, false), (board.HoldsDisc((0, 0)), board.HoldsDisc((4, 0))));
        // Cell 0 lies in area 7 as well, so 3 means its own disc plus the area's 2, not counted
        // among them.
        Assert.Equal(3, cells.Count(cell => board.HoldsDisc(cell.Pos)));
    }

    [Fact]
    public void ExitsFormStripsAndAWallStandsOnBothSides()
    {
        var grid = LevelSketch.Parse("exit exit exit exit+right ? exit . exit exit exit").seed.gridConfig;
        Assert.Equal(
            "Piano_3_Left Piano_4_Mid Piano_3_Mid Piano_4_Right None Piano_1 None Piano_3_Left Piano_4_Mid Piano_3_Right",
            string.Join(' ', grid.AllCells.Select(cell => grid.ExitTypeAt(cell.Pos))));
        Assert.Equal([4, 4, 4, 4, 0, 1, 0, 3, 3, 3], grid.AllCells.Select(cell => grid.ExitStripLength(cell.Pos)));
        // The wall is written on the right of cell 3 and must also be found from cell 4, looking
        // left.
        Assert.Equal((true, false), (grid.IsWalled((4, 0), Int2Dir.Left), grid.IsWalled((4, 0), Int2Dir.Right)));
    }

    [Fact]
    public void ExitsShowKeysOnlyOverTheLowerEdge()
    {
        var grid = LevelSketch.Parse("""
            exit exit ?
            R    .    exit
            exit ?    exit
            """).seed.gridConfig;
        // The exits at (0, 0) and (2, 0) stand on the bottom row and (1, 2) stands over a gap; the
        // other two have a cell beneath them.
        Int2[] overEdge = [(0, 0), (2, 0), (1, 2)];
        Assert.Equal(overEdge.ToHashSet(), grid.AllCells.Select(cell => cell.Pos).Where(grid.IsExitOverEdge).ToHashSet());
    }

    private static IEnumerable<string> AllStarts(LevelData level) =>
        Enumerable.Range(0, 100).Select(seed => TextBoard.Start(level, seed).ToString()).Distinct().Order();
}
