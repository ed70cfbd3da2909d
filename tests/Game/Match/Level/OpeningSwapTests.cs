/*
 * Plays the opening swap of early levels as they are shipped. Read takes a level from the pack,
 * Play starts it with a fixed seed, and the test swaps From with To and waits for the board to
 * reach a given state. Each test goes through all grades, and the swap must cost one move.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

/// <summary>The first levels each teach one special piece through the same swap, whichever grade is served.</summary>
public class OpeningSwapTests
{
    /// <summary>
    /// The two cells are neighbours in column 4. The shipped levels are laid out for this swap, so
    /// these positions and the level data must change together.
    /// </summary>
    private static readonly Int2 From = (4, 4);
    private static readonly Int2 To = (4, 3);

    [Fact]
    public void TheFirstSwapMatchesThreeOfAGoalColour()
    {
        foreach (var grade in Enum.GetValues<LevelGrade>())
        {
            using var level = Play(Read(1, grade), seed: 1 + (int)grade);
            var left = level.Left(ItemType.Jelly, (int)ColorType.Red);
            Assert.Equal(1, level.Swap(From, To).UntilStable().MovesUsed);
            // Pieces that fall may match more red, so three is the least that must go and not the
            // exact number.
            Assert.InRange(level.Left(ItemType.Jelly, (int)ColorType.Red), 0, left - 3);
        }
    }

    [Theory]
    [InlineData(2, BombType.Vertical)]
    [InlineData(3, BombType.Square)]
    [InlineData(4, BombType.Bomb)]
    [InlineData(5, BombType.Color)]
    [InlineData(9, BombType.Power)]
    public void TheSwapMakesTheSpecialPieceOfItsLesson(int number, BombType made)
    {
        foreach (var grade in Enum.GetValues<LevelGrade>())
        {
            using var level = Play(Read(number, grade), seed: number + (int)grade);
            // With no special piece before the swap, one found at To must come from it. It is
            // looked for as soon as it appears, before later falls can move it or set it off.
            Assert.Empty(level.Specials);
            Assert.Contains((made, To), level.Swap(From, To).UntilSpecialAppears().Specials);
            Assert.Equal(1, level.UntilStable().MovesUsed);
        }
    }

    [Theory]
    [InlineData(6, BombType.Bomb, BombType.Horizontal)]
    [InlineData(8, BombType.Color, BombType.Vertical)]
    public void TheSwapSetsOffTwoSpecialPiecesTogether(int number, BombType moved, BombType partner)
    {
        foreach (var grade in Enum.GetValues<LevelGrade>())
        {
            using var level = Play(Read(number, grade), seed: number + (int)grade);
            // The level must open with these two special pieces and no others. Sorting by height
            // puts From, at y 4, before To, at y 3.
            Assert.Equal([(moved, From), (partner, To)], level.Specials.OrderByDescending(special => special.Pos.y));
            level.Swap(From, To).Until(() => !level.Specials.Any(special => special.Pos == From || special.Pos == To));
            Assert.Equal(1, level.UntilStable().MovesUsed);
        }
    }

    private static LevelData Read(int number, LevelGrade grade)
    {
        TestGame.Boot();
        var served = new LevelPack(Path.Combine(GameConfig.DataFilesPath, LevelPack.FileName)).Read(number, grade);
        // The pack serves the nearest level and grade when the one asked for is absent. Without
        // this check a missing grade would pass by testing another.
        Assert.Equal((number, grade), (served.Level, served.Grade));
        return served.Data;
    }
}
