/*
 * Covers wrappers, the sheets that seal pieces until enough of the wanted kinds have been
 * collected. Tests of the matching rule and the pictures build a CellWrapperCond directly, while
 * the others parse or play a sketch. In a played level a match sends icons to the conditions, and
 * the sheet goes when they have landed. Labels reads the counts from the tags in the view, so
 * those tests see what the player sees.
 */
using Kestal.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class WrapperTests
{
    /// <summary>
    /// Bombs of sub type 2 and 3 stand in for each other, while 4 takes only itself. Jellies must
    /// agree in colour, boxes of any sub type shown here will do, and another kind is refused even
    /// with the same sub type.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Bomb, 2, ItemType.Bomb, 3, true)]
    [InlineData(ItemType.Bomb, 2, ItemType.Bomb, 4, false)]
    [InlineData(ItemType.Bomb, 4, ItemType.Bomb, 4, true)]
    [InlineData(ItemType.Jelly, 2, ItemType.Jelly, 1, false)]
    [InlineData(ItemType.Jelly, 2, ItemType.Puzzle, 2, false)]
    [InlineData(ItemType.Box, 1, ItemType.Box, 3, true)]
    public void AConditionTakesItsOwnKind(ItemType wanted, int wantedSub, ItemType offered, int offeredSub, bool isTaken) =>
        Assert.Equal(isTaken, new CellWrapperCond(0, wanted, wantedSub, 1).IsMatch(offered, offeredSub));

    [Fact]
    public void SealedPiecesMatchOnceTheLastIconHasLanded()
    {
        using var level = Play("R R G R B+wrapper1 B+wrapper1 B+wrapper1 Y+wrapper2");
        // The hit on a sealed piece must change nothing. The swap then makes R R R, the three reds
        // that wrapper1 asks for.
        level.Hit((4, 0)).Swap((3, 0), (2, 0)).Until(() => level.WordAt((0, 0)) == "_");
        Assert.Equal("_ _ _ G B B B Y", level.Board);
        // The reds are gone but the sheet is still there, which keeps the three B in a row from
        // matching.
        Assert.True(level[4, 0].hasWrapperRef);

        level.Until(() => !level[4, 0].hasWrapperRef).UntilStable();
        Assert.Equal("_ _ _ G _ _ _ Y", level.Board);
        // Wrapper2 asks for three reds as well, yet its count is untouched: the icons went to the
        // first wrapper alone.
        Assert.Equal(["3"], Labels(level));
    }

    /// <summary>
    /// Three reds are matched. With counts 1 and 4 the first condition takes one and the second
    /// two, which leaves 0 and 2. A condition that starts at 0 shows no tag, and the second takes
    /// all three, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "0 2")]
    [InlineData(0, 4, "1")]
    public void AnIconFliesToTheConditionThatTookIt(int first, int second, string labels)
    {
        var data = LevelSketch.Parse("R R G R B+wrapper1", refill: false);
        // The counts must be changed before Play, which builds the level from this data.
        var conds = data.seed.gridConfig.GetAt((4, 0))!.wrapper.conds;
        (conds[0].cnt.Value, conds[1].type.Value, conds[1].cnt.Value) = (first, ItemType.Jelly, second);

        using var level = Play(data);
        level.Swap((3, 0), (2, 0));
        TestGame.RunFor(2);
        Assert.Equal(labels, string.Join(' ', Labels(level)));
    }

    /// <summary>
    /// The first digit after ask is the colour and the rest is the count, so ask312 means 12 of
    /// colour 3.
    /// </summary>
    [Theory]
    [InlineData("B+wrapper1", 1, 3)]
    [InlineData("B+wrapper1+ask312", 3, 12)]
    [InlineData("B+wrapper1+ask599", 5, 99)]
    public void AWrapperAsksForThreeRedsUnlessTheSketchSaysOtherwise(string word, int colour, int count)
    {
        var wanted = LevelSketch.Parse(word).seed.gridConfig.GetAt((0, 0))!.wrapper.conds[0];
        Assert.Equal((ItemType.Jelly, colour, count), (wanted.type.Value, wanted.subType.Value, wanted.cnt.Value));
    }

    /// <summary>Jellies and palettes keep their sub type, the stripes share one picture, and other kinds have one.</summary>
    [Theory]
    [InlineData(ItemType.Box, 1, "item_sx_5_1")]
    [InlineData(ItemType.Jelly, 3, "item_sx_1_3")]
    [InlineData(ItemType.Bomb, (int)BombType.Vertical, "item_sx_2_2")]
    [InlineData(ItemType.Bomb, (int)BombType.Color, "item_sx_2_5")]
    [InlineData(ItemType.Palette, 4, "item_sx_19_4")]
    [InlineData(ItemType.Lamp, 1, "item_sx_16_1")]
    public void TheTagShowsThePictureDrawnForTheCondition(ItemType type, int subType, string picture)
    {
        TestGame.Boot();
        Assert.Equal(picture, WrapperIcons.Of(new CellWrapperCond(0, type, subType, 1)).Name);
    }

    [Fact]
    public void EveryKindThatAWrapperCanAskForHasItsPicture()
    {
        TestGame.Boot();
        // Has chooses the pairs and Of must then find a picture for each, so a kind added to one
        // needs its entry in the other.
        var conds = from type in Enum.GetValues<ItemType>()
                    from subType in Enumerable.Range(1, ConfigUtil.ColorCount)
                    where WrapperIcons.Has(type, subType)
                    select new CellWrapperCond(0, type, subType, 1);
        Assert.All(conds, cond => Assert.NotNull(WrapperIcons.Of(cond)));
    }

    /// <summary>The folded corner shows what lies under the sheet, but on a small sheet it must leave the tag its paper.</summary>
    [Theory]
    [InlineData("B+wrapper1 R G", false)]
    [InlineData("B+wrapper1 B+wrapper1 B+wrapper1 R\nB+wrapper1 B+wrapper1 B+wrapper1 G", true)]
    public void TheDogEarTakesNoMoreThanASheetCanSpare(string board, bool isRoomy)
    {
        using var level = Play(board);
        var curl = level.Match.View.SceneObject.GetComponentInChildren<PaperCurl>()!;
        var sheet = curl.root.Box.Size;

        // Half the width less the position of the fold gives the width of the folded strip,
        // measured from the right edge.
        var folded = (sheet.X / 2) - curl.loaderPoint.LocalPosition.X;

        Assert.InRange(folded, 1, MathF.Min(sheet.X, sheet.Y) / 2);
        // A roomy sheet keeps the full BREAK_WIDTH unchanged, so an exact comparison works.
        Assert.Equal(isRoomy, folded == curl.BREAK_WIDTH);
    }

    private static IEnumerable<string> Labels(PlayedLevel level) =>
        level.Match.View.SceneObject.GetComponentsInChildren<UIWrapperCond>().Select(tag => tag.lbCnt.Content);
}
