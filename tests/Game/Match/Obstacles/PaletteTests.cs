/*
 * Covers palettes on a played board, the check of their colour numbers, and the goal icon. The
 * played test lights the palettes through their controllers, without a match on the board, then
 * polls until both are gone. The data test overwrites the colours of a valid sketch before the
 * check reads them. The icon test needs no level, just a booted game and the prefab.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class PaletteTests
{
    [Fact]
    public void APaletteEmitsOnceItsLastDotIsLitAndOnlyOneWaveRunsAtATime()
    {
        using var level = Play(LevelSketch.Parse("""
            G         G G         G G    G
            _         _ _         _ _    G
            palette12 _ palette12 _ Box2 G
            Y         Y Y         Y Y    Y
            """, refill: false).WithGoals((ItemType.Palette, 1, 3)));
        // The list keeps hold of both palettes after they leave the group, so that the wait below
        // can still ask whether they are enabled.
        var palettes = level.Contexts.game.GetGroup(GameMatcher.Palette).ToList();
        // Each colour goes to both palettes before the next one, so both light their last dot on
        // colour 2 and compete for the wave. Colour 3 is on neither.
        foreach (var color in new[] { 1, 2, 3 })
            palettes.ForEach(palette => palette.Get<PaletteController>()!.OnSideMatch(color));

        var emitters = level.Contexts.game.GetGroup(GameMatcher.PaletteEmitter);
        Assert.Empty(emitters);
        var mostAtOnce = 0;
        level.Until(() =>
        {
            mostAtOnce = Math.Max(mostAtOnce, emitters.Count);
            return palettes.TrueForAll(palette => !palette.IsEnabled) && level.IsReady;
        });

        Assert.Equal(1, mostAtOnce);
        // Three palettes are wanted and two emit, which leaves 1.
        Assert.Equal(1, level.Left(ItemType.Palette));
        Assert.DoesNotContain(level.Contexts.Slots.Cells, cell => cell.hasPaletteRef || cell.hasElinimateLock);
        Assert.DoesNotContain(level.Contexts.Slots.Cells, cell => cell.Piece?.Kind == ItemType.Box);
        level.AssertGoalBarAgrees();
    }

    /// <summary>
    /// In turn: a repeated 1, a 7 beyond the six colours, six digits where five are allowed, and a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(1123, "palettecolor of cell (0,0): 1123 must be 1 to 5 different colours of 1 to 6")]
    [InlineData(1273, "palettecolor of cell (0,0): 1273 must be 1 to 5 different colours of 1 to 6")]
    [InlineData(123456, "palettecolor of cell (0,0): 123456 must be 1 to 5 different colours of 1 to 6")]
    [InlineData(-4, "palettecolor of cell (0,0): -4 must be 1 to 5 different colours of 1 to 6")]
    public void ColoursThatCannotBeShownAreALevelDataError(int colors, string fault)
    {
        var data = LevelSketch.Parse("? ?\npalette1234 ?");
        data.seed.gridConfig.GetAt((0, 0))!.paletteColor.Value = colors;
        Assert.Equal([fault], LevelReview.Faults(data));
        Assert.StartsWith("Level 9: palettecolor", Assert.Throws<InvalidLevelException>(() => data.Checked("Level 9")).Message);
    }

    /// <summary>
    /// Digits without a colour are skipped, so 1907 shows red alone, but a character that is no
    /// digit empties the whole icon.
    /// </summary>
    [Theory]
    [InlineData("145", "red lightblue pink")]
    [InlineData("", "")]
    [InlineData("1x", "")]
    [InlineData("1907", "red")]
    public void TheGoalIconShowsTheColoursThatTheGoalNames(string other, string shown)
    {
        TestGame.Boot();
        var points = AssetsUtil.InstantiatePrefab("Prefabs/Match/UI/UIPalettePoints.prefab");
        var overlay = points.RequireComponent<UIPalettePoints>();
        overlay.Refresh(other);
        var names = overlay.points.Where(point => point.SceneObject.IsActive)
            .Select(point => point.OverrideSprite!.Name.Replace("prop_special_colour_", "", StringComparison.Ordinal));
        Assert.Equal(shown, string.Join(' ', names));
        points.DestroyNow();
    }
}
