/*
 * Checks how puzzle pieces fill the cells marked for them, and that the shipped cuts of the
 * picture fit together. The played tests build their boards with Jigsaws, free pieces by hits or a
 * match, and watch the goal, which counts finished puzzles and not pieces. The last test plays
 * nothing and reads the configs, the texture and the sprite masks instead.
 */
using Kestal.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class PuzzleTests
{
    [Fact]
    public void PuzzlesFillInTurnAndKeepTheirCellsClosedAMomentLonger()
    {
        using var level = Play(Jigsaws("""
            G         _         _         _         Puzzle2 Puzzle3 . . . . .
            _+puzzle2 _+puzzle2 _+puzzle1 _+puzzle1 Puzzle1 Puzzle4 . B B Y B
            """, goal: 2));
        // Three pieces are enough for the two cells of puzzle1 and one of puzzle2. Puzzle1 is
        // finished first, although the cells of puzzle2 lie further left.
        level.Hit((4, 1)).Hit((5, 1)).Hit((4, 0)).Until(() => level.Left(ItemType.Puzzle) == 1);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(x => level[x, 0].hasPuzzleRef));
        // Read before the level settles, while the lock that keeps pieces from falling in still
        // runs.
        Assert.InRange(level[2, 0].dropLockedTimer.seconds, 1.1f, 1.2f);

        level.UntilStable().Hit(level.Pieces.Single(piece => piece.Kind == ItemType.Puzzle).slotPosition.pos);
        level.Until(() => level.Left(ItemType.Puzzle) == 0).UntilStable();
        // The G started above a cell of puzzle2, so it can arrive here after that cell has opened.
        Assert.Equal("G", level.WordAt((0, 0)));
    }

    [Theory]
    [InlineData("Puzzle1 Puzzle1 G B")]
    [InlineData("Puzzle1 Puzzle1 G Puzzle1")]
    public void APuzzleFinishedByTheLastMoveWinsAndAPieceTooManyIsDropped(string row)
    {
        using var level = Play(Jigsaws($". . Puzzle1 . . .\n{row} _+puzzle1 _+puzzle1", goal: 1, moves: 1));
        // The swap brings the upper piece down into the row, which matches three pieces, or four
        // in the second case, for just two open cells. The surplus must neither linger nor hold up
        // the win.
        level.Swap((2, 1), (2, 0)).Until(() => level.Match.state == MatchState.Stoped);
        Assert.Equal(StopReason.LevelWin, level.Record.StopReason);
        Assert.Empty(level.Contexts.game.GetGroup(GameMatcher.PuzzlePieceData));
    }

    [Fact]
    public void EverySizeIsCutIntoBlocksThatFitAndLiesWithinThePicture()
    {
        TestGame.Boot();
        var shapes = AssetsUtil.GetData<BlocksConfig>(BlocksConfig.Path)!.blocks.ToDictionary(shape => shape.Id);
        var picture = AssetsUtil.GetTexture("Sprites/Puzzle/picture.png")!.Size / PuzzleUtil.PixelPerUnit;
        foreach (var (cols, rows) in PuzzleConfig.Sizes)
        {
            var farCorner = PuzzleUtil.GetOriginBySize(cols, rows) + new Vector2(cols, rows);
            Assert.True(Vector2.LessThanOrEqualAll(farCorner, picture), $"{cols} x {rows} reaches past the picture.");

            var cut = AssetsUtil.GetData<PuzzleConfig>(PuzzleConfig.PathOf((cols, rows)))!.configs;
            Assert.Equal(cols * rows, cut.Length);
            foreach (var (index, block) in cut.Index())
            {
                var shape = shapes[block.id];
                var mask = SpritePackManager.Instance.GetFrom(Atlas.Puzzle, shape.ToString())!;
                Assert.Equal(new Vector2(shape.width, shape.height), mask.Rect.Size);
                // Blocks are listed row by row, so the neighbour in the next row is cols further
                // on and the one beside it is 1 further on. Sides 0 and 1 face sides 2 and 3 of
                // those neighbours.
                AssertFit(shape.sides[0], block.pos.Y == rows - 1 ? null : shapes[cut[index + cols].id].sides[2]);
                AssertFit(shape.sides[1], block.pos.X == cols - 1 ? null : shapes[cut[index + 1].id].sides[3]);
            }
        }

        // A null facing means the rim of the picture, which must be flat. An inner seam needs one
        // Up against one Down, so two equal sides or a flat one fail.
        static void AssertFit(SideType side, SideType? facing) => Assert.True(
            (side, facing) is (SideType.Flat, null) or (SideType.Up, SideType.Down) or (SideType.Down, SideType.Up));
    }

    private static LevelData Jigsaws(string board, int goal, int moves = 99) =>
        LevelSketch.Parse(board, moves, refill: false).WithGoals((ItemType.Puzzle, 1, goal));
}
