/*
 * Tests the widgets that show dresses: the category panel, the card, the box that opens and the
 * summary row. A test builds a widget from its template, drives it by direct calls and reads back
 * its sprites, sizes and active flags. Single cards come from Card, which puts the dress in the
 * player's package before it refreshes the card. Game time moves when a test calls TestGame, which
 * matters because both a click and a tick can clear a card's new mark.
 */
using Kestal.Dress;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class ClothListTests : InterfaceStage
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the player's record starts over ahead of
    /// each one.
    /// </summary>
    public ClothListTests() => UserInfoManager.Instance.StartOver();

    private static DressInfo Record => UserDataReader.Info.dressInfo;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    public void APanelHasARowForEachThreeCardsAndNoFrameWhenEmpty(int cards, int rows)
    {
        var category = AssetsUtil.GetUiElement<ClothCategory>(ClothersPage.CategoryTemplate, null);
        // The ids differ only in their colour, and the query runs when Take is enumerated. Seven
        // cards need at least seven colours at level 4, or the count of active cards below falls
        // short.
        var dresses = DressManager.ColorsOf(DressStyle.Vivid, 4).Select(color => new PackageItem(DressManager.GetCid(4, 1, (int)color, 0), 1));

        category.Refresh(ClothShowStage.Dress, 1, "title", [.. dresses.Take(cards)]);

        var grid = category.gridLayout;
        var padding = grid.Padding.Top + grid.Padding.Bottom;
        // Four cards fill two rows: the padding, two cells and one gap. With no rows, Max keeps
        // the number of gaps at 0 instead of -1.
        Assert.Equal(padding + rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing.Y, category.GetHeight());
        Assert.Equal(category.GetHeight(), category.Transform.Box.ExtraSize.Y);
        Assert.Equal(cards > 0, category.imgBg.SceneObject.IsActive);
        Assert.Equal(cards, category.ClothItems.Count(card => card.SceneObject.IsActive));
    }

    [Fact]
    public void ASpecialCardShowsOnlyItsNameAndAStoryCardNoCount()
    {
        var card = Card(1501, ClothShowStage.Dress);
        Assert.Equal((true, false, false, false), (card.lbNameSpecial.SceneObject.IsActive, card.lbName.SceneObject.IsActive,
            card.imgAttr.SceneObject.IsActive, card.starsRoot.SceneObject.IsActive));

        card = Card(3150, ClothShowStage.TaskDress);
        Assert.False(card.numRoot.SceneObject.IsActive);
        // The thousands digit of a dress id is its level, so 3150 lights three stars.
        Assert.Equal(3, card.imgStars.Count(star => star.Color == DressManager.LevelStarColorLight));
        Assert.NotNull(card.imgAttr.OverrideSprite);
    }

    [Fact]
    public void StarsPastTheLevelAreEmptyRimsAndFillAgainWhenARefreshRaisesIt()
    {
        var card = Card(2150, ClothShowStage.Dress);
        Assert.Equal([false, false, true, true, true], card.imgStars.Select(IsEmpty));

        UserDataWriter.package_add(4150, 1);
        // The same card is reused, so going from level 2 to level 4 must undo both the empty
        // picture and whatever colour the third and fourth stars were left with.
        card.Refresh(new PackageItem(4150, 1), ClothShowStage.Dress);
        Assert.Equal([false, false, false, false, true], card.imgStars.Select(IsEmpty));
        Assert.All(card.imgStars.Where(star => !IsEmpty(star)), star => Assert.Equal(DressManager.LevelStarColorLight, star.Color));

        static bool IsEmpty(Image star) => star.ShownSprite?.Name == LevelStars.EmptyPicture;
    }

    [Theory]
    [InlineData(ClothShowStage.Dress, true)]
    [InlineData(ClothShowStage.TaskDress, true)]
    [InlineData(ClothShowStage.Compose, false)]
    public void AClickClearsTheNewMarkOnlyWhereDressesAreWorn(ClothShowStage stage, bool cleared)
    {
        var card = Card(2150, stage);
        var clicks = 0;
        card.clickCB = _ => clicks++;
        Assert.True(card.IsNew);

        // The second click lands on a card already selected and must not call back again. No tick
        // runs before the asserts, since a tick in the Dress stage clears the mark in the record
        // by itself.
        card.OnClicked();
        card.OnClicked();

        Assert.Equal((1, true, cleared), (clicks, card.IsSelected, Record.IsOwned(2150)));
        Assert.Equal(!cleared, card.IsNew);
    }

    [Fact]
    public void ACardSeenInTheWardrobeClearsItsMarkInTheRecordButKeepsShowingIt()
    {
        var card = Card(2150, ClothShowStage.Dress);
        TestGame.Tick();

        Assert.True(Record.IsOwned(2150));
        Assert.True(card.imgNew!.SceneObject.IsActive);
    }

    [Fact]
    public void TheClothBoxSaysItHasOpenedAtItsLidsEventBeforeTheOpeningEnds()
    {
        var box = AssetsUtil.GetUiElement<ClothBox>(nameof(ClothBox), UIManager.Instance.Group[UILayerNames.Default].Transform);
        var opened = 0;
        box.BoxOpenedListener += () => opened++;

        box.OpenBox();
        // The event has to fall between 0.5 and 0.7 seconds, while the opening clip is still the
        // current one.
        TestGame.RunFor(0.5f);
        Assert.Equal(0, opened);
        TestGame.RunFor(0.2f);
        Assert.Equal(1, opened);
        Assert.Equal(ClothBox.OpenUp, box.up.graphic.Player.Current()?.Name);
        Assert.True(box.up.graphic.Player.Current()!.Time < 1.3f);
    }

    [Fact]
    public void ASummaryRowMakesAStarForEachToEarnAndLightsTheEarnedOnes()
    {
        var row = AssetsUtil.GetUiElement<ClothSummaryItem>(nameof(ClothSummaryItem), UIManager.Instance.Group[UILayerNames.Default].Transform);

        row.Init("title", 2, 5);
        // Repeating Init shows that it does not pile up stars: adding without clearing would leave
        // ten active.
        row.Init("title", 2, 5);

        TestGame.Tick();
        Assert.Equal(5, row.starContainer.Children.Count(child => child.SceneObject.IsActive));
        Assert.Equal([true, true, false, false, false], row.Stars.Select(star => star.Color == ClothSummaryItem.lightingColor));
    }

    private static ClothItem Card(int cid, ClothShowStage stage)
    {
        UserDataWriter.package_add(cid, 1);
        var card = AssetsUtil.GetUiElement<ClothItem>(ClothCategory.ItemTemplate, UIManager.Instance.Group[UILayerNames.Default].Transform);
        card.Refresh(new PackageItem(cid, 1), stage);
        return card;
    }
}
