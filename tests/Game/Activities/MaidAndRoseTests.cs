/*
 * Exercises the rose garden activity: wins give waterings, a watering makes a rose bloom, and a
 * finished group of roses opens its box of awards. Tests prepare the garden through its data and
 * ChangeRoseState, then open the popup with Open and tap roses or boxes by their scene paths.
 * Several of them compare the live activity with its saved record, since a bloom that finishes a
 * group is saved only together with its awards. The details come from RoseDetail, whose coin
 * amounts tell the circle and the level they belong to.
 */
using Kestal.Activities;
using Kestal.Shop;
using static Kestal.Tests.Activities.KindDetails;

namespace Kestal.Tests.Activities;

public sealed class MaidAndRoseTests : ActivityStage
{
    private const string Popup = "PopupActivityMaidAndRose(Clone)";

    /// <summary>
    /// Looked up on each use, so it follows the registry through a reload.
    /// </summary>
    private static MaidAndRoseActivity Garden => Registry.GetActivity<MaidAndRoseActivity>()!;

    /// <summary>
    /// The saved record and not the live data, which lets a test see what a quit at that moment
    /// would keep.
    /// </summary>
    private static KJSONObject Saved => UserDataReader.activity_get(15)!.meta!;

    private static int Coins => UserDataReader.package_get_cnt(ZentiItems.Coin);

    [Fact]
    public void WinsWhileOpenGiveWateringsAndTheBadgeAndNothingBefore()
    {
        Serve((15, Rose, RoseDetail()));
        // A win before the introduction is over gives neither a watering nor a badge.
        Win();
        Assert.Empty(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform));
        Garden.OnUserOpened();
        Win();
        Win();
        // The event alone is not enough: a play whose result is a failure gives nothing, and the
        // count stays at 2.
        EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, Played(GameResult.Failed));
        Assert.Equal(2, Saved.GetInt("canUseCount"));
        var badge = Assert.IsType<ActivityCollect>(Assert.Single(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform)));
        // The badge tells the gain of a win, not the 2 waterings saved by now.
        Assert.Equal("+1", badge.title.Content);
        Assert.Single(ContainerWidget.LeftData.icons);
    }

    /// <summary>
    /// Roses 1 and 2 make up group 1. Roses 5 and 6 alone finish none, while 3 to 7 finish both
    /// group 2 and group 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, "1")]
    [InlineData(new[] { 5, 6 }, "")]
    [InlineData(new[] { 3, 4, 5, 6, 7 }, "2 3")]
    public void AGroupIsFinishedOnlyWhenAllItsRosesBloom(int[] bloomed, string groups)
    {
        Serve((15, Rose, RoseDetail()));
        foreach (var rose in bloomed)
            Assert.True(Garden.ChangeRoseState(rose, bloom: true));
        // A rose that is already in bloom reports no change.
        Assert.False(Garden.ChangeRoseState(bloomed[0], bloom: true));
        // The range runs from 0 to 4 on purpose: the numbers on either side of the three groups
        // must not count as finished.
        Assert.Equal(groups, string.Join(' ', Enumerable.Range(0, 5).Where(Garden.GetIsFinishForGroup)));
        Assert.Equal((-1, false), (MaidAndRoseActivity.GetRoseGroup(8), Garden.AllAwardIsReceive()));
    }

    /// <summary>
    /// The saved circle counts from 0, so with 2 circles 0 and 1 are valid. A saved 5, or a saved 1
    /// with a single circle, falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 1, 0)]
    public void ASavedCircleOutsideTheConfiguredOnesStartsAgainFromTheFirst(int circles, int saved, int opened)
    {
        Serve((15, Rose, RoseDetail(circles)));
        Garden.data.roundCount = saved;
        Garden.SaveData();
        Registry.Load();
        Assert.Equal(opened, Garden.data.roundCount);
        // The detail counts circles from 1: saved circle 1 reads level2-1, which gives 2 × 1000 +
        // 10 = 2010 coins.
        Assert.Equal((opened + 1) * 1000 + 10, Garden.GetCurrentRoseLevel(1).awardList[0].itemCount);
    }

    [Fact]
    public void ADetailWithoutCirclesCannotOpen()
    {
        Serve((15, Rose, RoseDetail(circles: 0)));
        Assert.Null(Registry.GetActivity<MaidAndRoseActivity>());
        Assert.Empty(ContainerWidget.LeftData.icons);
    }

    [Fact]
    public void TheBloomThatFinishesAGroupIsSavedOnlyWithItsAwardsSoAQuitBeforeThemTakesItBack()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        // One watering and rose 2 already in bloom: watering rose 1 finishes group 1.
        Garden.data.canUseCount = 1;
        Garden.ChangeRoseState(2, bloom: true);
        Garden.SaveData();
        var coins = Coins;
        var popup = Open();

        Pointer.Click($"{Popup}/Garden/Rose1");
        TestGame.RunUntil(() => popup.AwardScreen is not null);
        // The award screen is up, yet the record still has the rose closed, the watering unspent
        // and no coins paid.
        Assert.Equal((false, 1, coins), (Saved.GetBool("rose_1"), Saved.GetInt("canUseCount"), Coins));
        // Stands for quitting before the awards are taken: the popups go, and the activity is read
        // back from its record.
        Popups.Instance.CloseAll();
        Registry.Load();
        Assert.Equal((false, 1), (Garden.data.roseList[1].isBloom, Garden.data.canUseCount));

        popup = Open();
        Pointer.Click($"{Popup}/Garden/Rose1");
        TestGame.RunUntil(() => popup.AwardScreen is not null);
        Settle();
        popup.AwardScreen!.OnContinueClicked();
        // Continuing saves the bloom, the spent watering and the awards in one go; 1010 is circle
        // 1, level 1.
        Assert.Equal((true, 0, coins + 1010), (Saved.GetBool("rose_1"), Saved.GetInt("canUseCount"), Coins));
        // With no watering left the popup goes away by itself, unlike in the seventh rose's test,
        // where one is left and it stays.
        TestGame.RunUntil(() => !popup.IsAlive);
    }

    [Fact]
    public void TheLineOverTheGardenAsksForATapWhileAWateringIsLeftAndForWinsOnceItIsSpent()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        Garden.data.canUseCount = 1;
        var popup = Open();
        Assert.Equal(PopupActivityMaidAndRose.WaterHintKey, popup.hint.LangKey);

        // Rose 1 alone finishes no group, so no award screen comes between the tap and the changed
        // line.
        Pointer.Click($"{Popup}/Garden/Rose1");
        TestGame.RunFor(3);
        Assert.Equal((0, PopupActivityMaidAndRose.EarnHintKey), (Garden.data.canUseCount, popup.hint.LangKey));
    }

    [Fact]
    public void TheSeventhRoseAlsoGivesTheLastRewardAndTheNextCircleBeginsClosed()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        // One watering for the seventh rose and one to carry over, which must survive the change
        // of circle.
        Garden.data.canUseCount = 2;
        foreach (var rose in new[] { 1, 2, 3, 4, 5, 6 })
            Garden.ChangeRoseState(rose, bloom: true);
        var (coins, energy) = (Coins, UserDataReader.energy_limitness_left);
        var popup = Open();

        Pointer.Click($"{Popup}/Garden/Rose7");
        TestGame.RunUntil(() => popup.AwardScreen is not null);
        Settle();
        popup.AwardScreen!.OnContinueClicked();
        // Holds both when the popup has let go of the award screen and when the screen is no
        // longer alive.
        TestGame.RunUntil(() => popup.AwardScreen?.IsAlive != true);
        Settle();

        // Rose 7 finishes group 3 for 1030 coins and the whole circle for 1040 more and 3600 of
        // unlimited energy.
        Assert.Equal((coins + 1030 + 1040, energy + 3600), (Coins, UserDataReader.energy_limitness_left));
        Assert.Equal((1, 0, 1), (Saved.GetInt("roundCount"), Garden.CurrentNumberOfBlooms, Saved.GetInt("canUseCount")));
        Assert.True(popup.IsAlive);
        // Both the group's and the last reward have been paid, so nothing is left to give.
        Assert.Equal((null, null), (Garden.OnGetAwards()[0], Garden.OnGetAwards()[1]));
    }

    [Theory]
    [InlineData(new[] { 1 }, 2, false)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 7, true)]
    public void ABoxThatOpensSaysSoAndShowsWhatItHoldsUntilTheAwardsCome(int[] bloomed, int watered, bool last)
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        Garden.data.canUseCount = 1;
        foreach (var rose in bloomed)
            Garden.ChangeRoseState(rose, bloom: true);
        // What the box should show, in order: the group's awards, followed by the last reward's
        // when the seventh rose is watered. It is looked up before the tap, while the circle is
        // still the current one.
        var holds = Garden.GetCurrentRoseLevel(MaidAndRoseActivity.GetRoseGroup(watered)).awardList
            .Concat(last ? Garden.GetExtraRoseLevel().awardList : [])
            .Select(item => (item.itemID, item.itemCount));
        var popup = Open();
        var (opening, fade) = (popup.opening.SceneObject, popup.opening.SceneObject.GetComponent<CanvasGroup>()!);
        Assert.False(opening.IsActive);

        Pointer.Click($"{Popup}/Garden/Rose{watered}");
        TestGame.RunUntil(() => opening.IsActive);
        // Half a second lets the word fade in, and the award screen must not have come by then.
        TestGame.RunFor(0.5f);
        Assert.Null(popup.AwardScreen);
        var shown = popup.openingItems.Children.Select(child => child.SceneObject.GetComponent<UiAwardItem>()!)
            .Where(item => item.SceneObject.IsActive)
            .Select(item => (item.AwardConf!.ItemId, item.AwardConf.Num));
        Assert.Equal(holds, shown);
        Assert.True(fade.Alpha > 0.9f, $"the opening box's word stands at {fade.Alpha}");
        // The opened box is moved under boxParent, where it has to be the only one, centred below
        // the card with its items.
        var (box, card) = (Assert.Single(popup.boxParent.Children).Position, popup.openingItems.Position);
        Assert.True(MathF.Abs(box.X - card.X) < 1 && box.Y < card.Y, $"the opened box stands at {box}, not under its card at {card}");

        TestGame.RunUntil(() => popup.AwardScreen is not null);
        Settle();
        Assert.True(fade.Alpha < 0.1f, $"the opening box's word stays at {fade.Alpha} over the awards");
    }

    /// <summary>
    /// Beside its box the tip hid the next one, above its roses the header, and beside its roses another group's, with a tail
    /// that pointed at roses, not at the box: it opens over its own box, inside the garden and under the header, hides no box
    /// and no other group's roses, and its tail points down from the card's foot at the box.
    /// </summary>
    [Fact]
    public void EachBoxsTipOpensOverItsBoxInsideTheGardenWithItsTailDownAtItAndHidesNoOtherGroup()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        var popup = Open();
        var garden = World.Current.Find($"{Popup}/Garden")!.Transform.Box.ScreenRect();
        // Holds the tapped box as well, so the card may not cover even the box it belongs to.
        var boxes = popup.boxArray.Select(box => box.Transform.Box.ScreenRect()).ToList();

        Assert.All(popup.boxArray, box =>
        {
            Pointer.Click(box.Transform.ScreenCenter());
            Settle();
            var (card, tail) = (popup.giftTipAct.Transform.Children[0].Box.ScreenRect(), popup.tipPointer.Children[0].Box.ScreenRect());
            // Roses of the box's own group may be covered by its tip; only the others are
            // collected here.
            var others = Enumerable.Range(1, MaidAndRoseActivity.RoseCount)
                .Where(rose => MaidAndRoseActivity.GetRoseGroup(rose) != box.group)
                .Select(rose => World.Current.Find($"{Popup}/Garden/Rose{rose}/Plant")!.Transform.Box.ScreenRect())
                .ToList();
            Assert.True(card.X >= garden.X && card.XMax <= garden.XMax && card.YMax <= garden.YMax && !boxes.Exists(card.Overlaps),
                $"The tip at {card} leaves the garden {garden}, rises over the header or hides a box.");
            Assert.False(others.Exists(card.Overlaps), $"The tip at {card} of box {box.group} hides another group's roses.");

            var own = box.Transform.Box.ScreenRect();
            // The tail crosses the card's lower edge, stays within the box's width and ends in the
            // upper half of the box.
            Assert.True(tail.Y < card.Y && tail.YMax > card.Y && tail.X >= own.X && tail.XMax <= own.XMax && tail.Y >= own.Center.Y && tail.Y <= own.YMax,
                $"The tail at {tail} does not point down from the foot of the tip at {card} at its box {own}.");
        });
    }

    [Fact]
    public void ATappedBoxShowsItsAwardsASecondTapHidesThemAndAnyHidingForgetsTheBox()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        var popup = Open();

        Pointer.Click($"{Popup}/Garden/Box3");
        Settle();
        // Box 3 holds a single award, its coins, so just one item of the tip is active.
        Assert.Equal((3, true, 1), (popup.CurrentShowBoxID, popup.giftTip.IsActive, popup.TipItems.Count(item => item.SceneObject.IsActive)));
        Pointer.Click($"{Popup}/Garden/Box3");
        Assert.Equal(PopupActivityMaidAndRose.NoBox, popup.CurrentShowBoxID);

        Pointer.Click($"{Popup}/Garden/Box2");
        // A tap on a rose hides the tip of box 2. If the popup still remembered the box, the next
        // tap on it would count as the second one and hide the tip instead of showing it.
        Pointer.Click($"{Popup}/Garden/Rose5");
        Settle();
        Pointer.Click($"{Popup}/Garden/Box2");
        Assert.Equal(2, popup.CurrentShowBoxID);
    }

    [Fact]
    public void AnOpenedBoxStandsBackInItsOwnPlaceOnceTheGardenComesBack()
    {
        Serve((15, Rose, RoseDetail()));
        Garden.OnUserOpened();
        // The second watering is left over, so the popup stays after the awards and the box can be
        // checked.
        Garden.data.canUseCount = 2;
        Garden.ChangeRoseState(1, bloom: true);
        var popup = Open();
        var box = World.Current.Find($"{Popup}/Garden/Box1/Holder/Box")!.Transform;
        // Opening takes the box out of its holder, so both the parent and the position within it
        // are noted first.
        var (parent, place) = (box.Parent, box.Position);

        Pointer.Click($"{Popup}/Garden/Rose2");
        TestGame.RunUntil(() => popup.AwardScreen is not null);
        Settle();
        popup.AwardScreen!.OnContinueClicked();
        TestGame.RunUntil(() => popup.AwardScreen?.IsAlive != true);
        Settle();

        Assert.Same(parent, box.Parent);
        Assert.True(Vector3.Distance(place, box.Position) < 0.01f, $"the box stands at {box.Position}, not at {place}");
    }

    /// <summary>
    /// Opens the page and lets it settle, since the parts are tapped and measured where they come
    /// to rest. Data set before this call is what the popup shows at first.
    /// </summary>
    private static PopupActivityMaidAndRose Open()
    {
        Garden.OpenActivityPage(resolver: null);
        Settle();
        return World.Current.Find(Popup)!.GetComponent<PopupActivityMaidAndRose>()!;
    }
}
