/*
 * Exercises the hand party activity from its served detail to its popup, its icon and its end.
 * Most tests build a detail with PartyDetail, pass it to Serve, open the activity with OnUserOpen,
 * add pieces through Collect with Removed, and then fill a recipe either directly or by a tap on
 * its card. Pieces count only once the activity is open, so that call has to come before Collect.
 * A fill raises the badge, which is measured against running totals of the levels, and a reached
 * level waits for its award. Tests that need the popup open its page, let it settle and read its
 * parts from the scene, while those about time move the host's clock.
 */
using Kestal.Activities;
using Kestal.Match;
using Kestal.Shop;

namespace Kestal.Tests.Activities;

public sealed class HandPartyTests : ActivityStage
{
    /// <summary>
    /// The name the opened popup has in the scene, which also begins the path of each of its parts
    /// that is looked up or tapped here.
    /// </summary>
    private const string Popup = "PopUpHandPartyAct(Clone)";

    /// <summary>How far in from its edges the kit card's gold rim and the fine line inside it run, in its own units.</summary>
    private const float CardRim = 16;

    /// <summary>
    /// Looked up anew on each use, so after Registry.Load it gives the activity built from the
    /// saved record. Once the registry has dropped the activity this is null, and a test that still
    /// needs it must keep its own reference.
    /// </summary>
    private static HandPartyActivity Party => Registry.GetActivity<HandPartyActivity>()!;

    /// <summary>Four levels of hands and their coins, and recipes for the four townsfolk.</summary>
    public static KJSONObject PartyDetail(params int[] needs)
    {
        // Without arguments the levels ask for 2, 3, 4 and 6 hands, which the activity adds up to
        // targets of 2, 5, 9 and 15. Level n pays n × 100 of item 101.
        var detail = KJSONObject.CreateDict();
        foreach (var (index, need) in (needs.Length == 0 ? [2, 3, 4, 6] : needs).Index())
        {
            detail.Set($"level{index + 1}", KJSONObject.CreateDict()
                .Set("needed_thing_count", need)
                .Set("rewards", KJSONObject.CreateList([KJSONObject.CreateDict().Set("item_key", 101).Set("item_count", 100 * (index + 1))])));
        }

        // Ovela's recipe is empty, so it can be filled whatever the stock holds. Tests on whether
        // some recipe can be filled depend on that.
        return detail
            .Set("heidi", Recipe((ColorType.Red, 12), (ColorType.Yellow, 8)))
            .Set("jane", Recipe((ColorType.Blue, 10), (ColorType.Pink, 10), (ColorType.Green, 5)))
            .Set("marge", Recipe((ColorType.LightBlue, 15), (ColorType.Red, 6)))
            .Set("ovela", Recipe());
    }

    [Fact]
    public void TheDetailCountsLevelsFromTheStartAndTheStockReadsAndWritesItsPackedFormInColourOrder()
    {
        // Each need counts on from the level before: 3, then 3 + 5 = 8, 8 + 7 = 15 and 15 + 10 =
        // 25, which is also the total.
        Serve((11, "HANDCRAFT_PARTY", PartyDetail(3, 5, 7, 10)));
        Assert.Equal([3, 8, 15, 25], Party.ActConfig.targets.Select(target => target.cnt));
        Assert.Equal(25, Party.ActConfig.total);
        // A packed number holds the colour in its ten thousands and the count below them: Heidi's
        // 12 red pieces become 10012 and her 8 yellow ones 30008.
        Assert.Equal([10012, 30008], Party.ActConfig.requests[0].request);
        Assert.Equal((3003, 1000, 3001, 3004), (Party.ActConfig.requests[0].npcId, Party.ActConfig.requests[1].npcId,
            Party.ActConfig.requests[2].npcId, Party.ActConfig.requests[3].npcId));

        // The saved list names two colours only: 60012 is 12 blue pieces and 20003 is 3 green
        // ones. A colour that is not in the list must read as 0.
        UserDataService.UpdateActivity(11, KJSON.Deserialize("""{"state": 2, "badge": 9, "award": 1, "collects": [60012, 20003]}""")!);
        Registry.Load();

        Assert.Equal((ActivityState.Open, 12, 3, 0), (Party.State, Party.StockOf(ColorType.Blue), Party.StockOf(ColorType.Green), Party.StockOf(ColorType.Red)));
        // Written back, the list has an entry for each colour, also for the empty ones, in a fixed
        // order that doesn't follow the numbers.
        Assert.Equal("[60012,20003,40000,50000,10000,30000]", Party.GetDetail().Get("collects")!.ToString());
    }

    [Fact]
    public void AWonLevelAddsItsColouredPiecesOnlyWhileOpenAndAStockPastTheLimitSurvivesASaveCapped()
    {
        // The same 37 pieces are collected before and after the opening, so the zeros of the first
        // round show that it is the state, not the pieces, that keeps them out.
        Serve((11, "HANDCRAFT_PARTY", PartyDetail()));
        Party.Collect(Removed((ColorType.Red, 30), (ColorType.Blue, 7)));
        Assert.Equal((0, 0), (Party.LevelCollect, Party.StockOf(ColorType.Red)));
        Assert.Null(Party.GetCollectIcon(ActivityScreen.LevelComplete));

        Party.OnUserOpen();
        Party.Collect(Removed((ColorType.Red, 30), (ColorType.Blue, 7)));
        // The level's count is the sum over the colours, 30 + 7 = 37, and the badge shows that sum
        // and not a single colour's.
        Assert.Equal((37, 30, 7), (Party.LevelCollect, Party.StockOf(ColorType.Red), Party.StockOf(ColorType.Blue)));
        var badge = Assert.IsType<ActivityCollect>(Assert.Single(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform)));
        Assert.Equal("×37", badge.title.Content);
        // The badge belongs to the completed level's screen alone; the start screen borrows
        // nothing.
        Assert.Empty(Registry.Borrow(ActivityScreen.LevelStart, Manager.Group.Transform));
        Assert.Equal(Party.Id, Assert.Single(ContainerWidget.LeftData.icons).id);

        // Uncapped, 12000 yellow pieces on top of 30000 would be packed as 42000, which reads as
        // another colour's entry. The reload shows that the cap holds in the saved form and that
        // red keeps its 30.
        Party.Collect(Removed((ColorType.Yellow, 12000)));
        Registry.Load();
        Assert.Equal((HandPartyActivity.MaxStock, 30), (Party.StockOf(ColorType.Yellow), Party.StockOf(ColorType.Red)));
    }

    [Fact]
    public void AFillTakesTheRecipeOutOfTheStockAndACardOnePieceShortIsRefusedWithItsShortMaterialPointedOutAndNothingChanged()
    {
        Serve((11, "HANDCRAFT_PARTY", PartyDetail()));
        Party.OnUserOpen();
        // Heidi needs 12 red and 8 yellow pieces, so the stock is exactly one yellow piece short.
        Party.Collect(Removed((ColorType.Red, 20), (ColorType.Yellow, 7)));
        var heidi = Party.ActConfig.requests[0];
        // Some recipe can still be filled although Heidi's can't, because Ovela's asks for
        // nothing.
        Assert.Equal((false, true), (Party.IsRequestCanFill(heidi), Party.IsAnyRequestCanFille));

        Party.OpenActivityPage(resolver: null);
        Settle();
        // Taken as text before the tap, so that the later comparison covers the whole saved record
        // and not only the badge and the stock.
        var before = UserDataReader.activity_get(11)!.meta!.ToString();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;
        var line = popup.refusals[0].SceneObject;
        var card = World.Current.Find($"{Popup}/Recipes/R0/HandPartyRecipeItem(Clone)/Content")!;
        Pointer.Click($"{Popup}/Recipes/R0/HandPartyRecipeItem(Clone)/Content");
        // A short run catches the beat while it is under way: the scales are compared at this
        // moment, and would be back to normal after the refusal.
        TestGame.RunFor(0.1f);
        var others = World.Current.Find($"{Popup}/Recipes/R1/HandPartyRecipeItem(Clone)/Content")!;
        Assert.Equal((true, false), (card.Transform.LocalScale.X > 1, others.Transform.LocalScale.X > 1));
        // Red is met and yellow is lacking. Single also fails the test if the card shows more than
        // one material of either kind.
        var materials = card.GetComponentsInChildren<RecipeMatItem>().ToLookup(material => material.IsMet);
        var (met, lacking) = (materials[true].Single(), materials[false].Single());
        Assert.Equal((false, true), (met.imgBg.Transform.LocalScale.X > 1, lacking.imgBg.Transform.LocalScale.X > 1));

        // The short material's count stays level with its neighbour's while its plate beats.
        (float Height, float Scale) OnCard(RecipeMatItem material) =>
            (card.Transform.ToLocal(material.lbCount.Transform.ToWorld(Vector3.Zero)).Y, material.lbCount.Transform.WorldScale.Y);
        // Both counts are measured in the card's own space for height, so the card's own beat
        // doesn't disturb the comparison, and by world scale for size.
        var (metCount, lackingCount) = (OnCard(met), OnCard(lacking));
        Assert.Equal(metCount.Height, lackingCount.Height, 0.5f);
        Assert.Equal(metCount.Scale, lackingCount.Scale, 0.01f);
        TestGame.RunFor(0.2f);
        // Only the line of the tapped card's guest may show; the second guest's stays hidden.
        Assert.Equal((true, false), (line.IsActiveInScene, popup.refusals[1].SceneObject.IsActiveInScene));
        // The popup takes no taps during the refusal, so its return to taking them marks the end.
        TestGame.RunUntil(() => popup.IsClickEnabled);
        Settle();
        Assert.Equal((0, 20, before), (Party.Data.badge, Party.StockOf(ColorType.Red), UserDataReader.activity_get(11)!.meta!.ToString()));
        Assert.False(line.IsActiveInScene, "her line stays after her face has come back");

        // The one missing piece makes the fill possible: red goes from 20 to 8, yellow from 8 to
        // 0. The state stays open because the first level asks for 2 hands and the badge is only
        // 1.
        Party.Collect(Removed((ColorType.Yellow, 1)));
        Party.FillRequest(heidi);
        Assert.Equal((1, 8, 0, ActivityState.Open), (Party.Data.badge, Party.StockOf(ColorType.Red), Party.StockOf(ColorType.Yellow), Party.State));
    }

    [Fact]
    public void AnEmptyBasketsChipShowsThePieceItCollectsAndAFilledOneItsCount()
    {
        Serve((11, "HANDCRAFT_PARTY", PartyDetail()));
        Party.OnUserOpen();
        var (filled, empty) = (PopUpHandPartyAct.BASKET_COLOR_LIST[0], PopUpHandPartyAct.BASKET_COLOR_LIST[1]);
        // The stock is set directly, before the page opens, so the chips are drawn with it from
        // the start.
        Party.Data.collected[filled] = 3;
        Party.OpenActivityPage(resolver: null);
        Settle();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;

        (bool Count, bool Piece, Sprite? Picture) Chip(ColorType color)
        {
            var chip = popup.counters[Array.IndexOf(PopUpHandPartyAct.BASKET_COLOR_LIST, color)].SceneObject;
            var piece = chip.Find("Icon")!;
            return (chip.Find("lb_cnt")!.IsActiveInScene, piece.IsActiveInScene, piece.GetComponent<Image>()!.Sprite);
        }

        Assert.Equal((true, false), (Chip(filled).Count, Chip(filled).Piece));
        // An empty basket's chip swaps its count for the picture of the jelly of its own colour.
        Assert.Equal((false, true, Utils.GetUISprite(ItemType.Jelly, (int)empty)), Chip(empty));
        // Guards the check above: if each colour gave the same picture, a chip with the wrong one
        // would pass it.
        Assert.NotEqual(Chip(empty).Picture, Utils.GetUISprite(ItemType.Jelly, (int)PopUpHandPartyAct.BASKET_COLOR_LIST[2]));
    }

    /// <summary>
    /// On the bar the tip would hide the milestones beside its box: it hangs below the bar, pointing up at its box, between
    /// the guests and clear of their faces, also when it holds three gifts with long amounts; the tail joins the card's top.
    /// </summary>
    [Fact]
    public void AGiftsTipHangsBelowTheBarOnTheStageWithItsTailUnderItsBoxClearOfTheGuestsFaces()
    {
        var detail = PartyDetail();
        (int Key, int Count)[] gifts = [(ZentiItems.Coin, 1000), (108, 2), (109, 3600)];
        // Replaces each level's single reward by three gifts with long amounts, the widest card
        // this test asks the tip to fit.
        foreach (var level in Enumerable.Range(1, 4))
        {
            detail.Get($"level{level}")!.Set("rewards", KJSONObject.CreateList(
                [.. gifts.Select(gift => KJSONObject.CreateDict().Set("item_key", gift.Key).Set("item_count", gift.Count))]));
        }

        Serve((11, "HANDCRAFT_PARTY", detail));
        Party.OnUserOpen();
        Party.OpenActivityPage(resolver: null);
        Settle();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;
        TestGame.RunUntil(() => popup.IsClickEnabled);
        // Screen rectangles grow upwards, so "below the bar" means that the card's YMax is not
        // above the bar's Y.
        var bar = popup.awardProgress.Transform.Box.ScreenRect();
        var stage = World.Current.Find($"{Popup}/Bg")!.Transform.Box.ScreenRect();
        var faces = popup.faces.Select(face => face.Box.ScreenRect()).ToList();
        // Without any faces the later check that the card covers none of them would pass without
        // testing anything.
        Assert.NotEmpty(faces);

        Assert.All(popup.Gifts.Values, box =>
        {
            Pointer.Click(box.Transform.ScreenCenter());
            Settle();
            var (card, turned, at) = (popup.giftTip.Children[0].Box.ScreenRect(), popup.giftTipTail.Box.ScreenRect(), box.Transform.ScreenCenter());
            // The tail is turned, so its corners may come out swapped; taking the lesser and the
            // greater of each gives a rectangle whose Y is below its YMax.
            var tail = Rect.FromCorners(Vector2.Min(turned.Min, turned.Max), Vector2.Max(turned.Min, turned.Max));
            Assert.True(card.YMax <= bar.Y && card.X >= stage.X && card.XMax <= stage.XMax,
                $"The tip at {card} is not on the stage {stage} below the bar {bar}.");
            // The tail has to span the box's centre sideways and stay between the card's foot and
            // that centre in height.
            Assert.True(tail.X <= at.X && at.X <= tail.XMax && tail.Y >= card.Y && tail.YMax <= at.Y,
                $"The tail at {tail} does not stand between the tip at {card} and its box at {at}.");
            // The tail may reach into the card but not start above its top edge, which would leave
            // a gap between them.
            Assert.True(tail.Y <= card.YMax, $"The tail at {tail} floats apart from the top of the tip at {card}.");
            var count = box.countRoot.Box.ScreenRect();
            Assert.True(tail.YMax < count.Y, $"The tail at {tail} lies on the box's count at {count}.");
            Assert.DoesNotContain(faces, card.Overlaps);
            var tipCard = popup.giftTip.Children[0];
            // The rim is given in the card's own units, and the ratio of its screen width to its
            // own width turns it into screen units: on a card drawn at half size, 16 becomes 8.
            var rim = CardRim * card.Width / tipCard.Box.Size.X;
            foreach (var amount in tipCard.SceneObject.GetComponentsInChildren<DailyAwardItem>().Select(gift => gift.desc))
            {
                // The text's width is scaled by the same ratio and halved, giving its reach to
                // either side of its centre.
                var (middle, half) = (amount.Transform.ScreenCenter().X, amount.Layout.Size.X / 2 * card.Width / tipCard.Box.Size.X);
                Assert.True(middle - half >= card.X + rim && middle + half <= card.XMax - rim,
                    $"\"{amount.Content}\" runs into the rim of the tip at {card}.");
            }

            // A second tap on the same box hides the tip. It counts as hidden when it is inactive
            // or has faded to nothing.
            Pointer.Click(at);
            Settle();
            Assert.False(popup.giftTip.SceneObject.IsActiveInScene && popup.giftTip.SceneObject.GetComponent<CanvasGroup>()!.Alpha > 0);
        });
    }

    [Fact]
    public void OneFillThatReachesTwoLevelsOpensTheirBoxesInTurnAndGivesEachLevelItsOwnAwards()
    {
        // The second level asks for 0 more hands, so the targets are 1, 1, 5 and 11 and a single
        // fill reaches the first two together.
        Serve((11, "HANDCRAFT_PARTY", PartyDetail(1, 0, 4, 6)));
        Party.OnUserOpen();
        Party.Collect(Removed((ColorType.Red, 12), (ColorType.Yellow, 8)));
        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        Party.OpenActivityPage(resolver: null);
        Settle();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;
        Assert.Equal([1, 2, 3, 4], popup.Gifts.Keys);

        Pointer.Click($"{Popup}/Recipes/R0/HandPartyRecipeItem(Clone)/Content");
        // Checked right after the tap, before any time runs, so the fill is recorded at once and
        // not at the end of its animation.
        Assert.Equal((1, ActivityState.WaitAward), (Party.Data.badge, Party.State));
        ClaimTheShownAwards();
        // The first claim pays level 1 only. The state goes on waiting because level 2 is reached
        // and not yet paid.
        Assert.Equal((coins + 100, 1, ActivityState.WaitAward), (UserDataReader.package_get_cnt(ZentiItems.Coin), Party.Data.awardStatus, Party.State));

        ClaimTheShownAwards();
        // Level 2 adds its 200 to the first 100. With both paid, the badge of 1 is short of the
        // next target of 5, and the activity is open again.
        Assert.Equal((coins + 300, 2, ActivityState.Open), (UserDataReader.package_get_cnt(ZentiItems.Coin), Party.Data.awardStatus, Party.State));
        TestGame.RunUntil(() => popup.IsClickEnabled);
        // Boxes of paid levels are gone, and the others keep their level numbers as keys.
        Assert.Equal([3, 4], popup.Gifts.Keys);
        Assert.False(Party.HasPendingAward);
    }

    /// <summary>
    /// The awards of a claim that land as the popup closes bring the page's parts back no more: their entry played over the
    /// popup's exit kept that exit from ending, and the parts stayed on screen, off the popup stack, taking every tap.
    /// </summary>
    [Fact]
    public void AwardsThatLandAsThePopupClosesLeaveNothingOfItOnTheScreen()
    {
        const float AMomentIntoItsExit = 0.1f;
        const float TheAwardsLength = 5;
        Serve((11, "HANDCRAFT_PARTY", PartyDetail(1, 0, 4, 6)));
        Party.OnUserOpen();
        Party.Collect(Removed((ColorType.Red, 12), (ColorType.Yellow, 8)));
        Party.OpenActivityPage(resolver: null);
        Settle();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;
        Pointer.Click($"{Popup}/Recipes/R0/HandPartyRecipeItem(Clone)/Content");
        // The awards can be continued only once their continue button exists, so the test waits
        // for it and not just for the screen.
        TestGame.RunUntil(() => World.Current.Find("UIGotAward(Clone)")?.GetComponentInChildren<UIContinue>() is not null);

        var display = World.Current.Find("UIGotAward(Clone)")!.GetComponent<Kestal.Shop.UIGotAward>()!;
        display.OnContinueClicked();
        popup.popup.Close();
        TestGame.RunFor(AMomentIntoItsExit);
        // Ends the award display by hand a tenth of a second into the popup's exit, which puts the
        // two in the order under test.
        display.OnAwardShowEnd!();
        TestGame.RunFor(TheAwardsLength);

        // Both halves matter: the popup must be gone from the scene, and no popup may be left on
        // the stack.
        Assert.Equal((false, ""), (popup.IsAlive, string.Join(",", Popups.Instance.stack.Select(shown => shown.popupKey))));
    }

    [Fact]
    public void AnAwardGivenAfterTheEndWithLevelsLeftLeavesTheActivityToBeCompletedNotStuckHalfClosed()
    {
        Serve((11, "HANDCRAFT_PARTY", PartyDetail(1, 0, 4, 6)));
        Party.OnUserOpen();
        Party.Collect(Removed((ColorType.Red, 12), (ColorType.Yellow, 8)));
        // This fill reaches levels 1 and 2, both still unpaid when the time runs out.
        Party.FillRequest(Party.ActConfig.requests[0]);
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + (3 * Day) + 10));
        TestGame.RunFor(3);
        // An expired activity goes on waiting for its awards while some are unpaid.
        Assert.Equal((true, ActivityState.WaitAward), (Party.IsExpired, Party.State));
        Assert.Equal(("activity_101", 7), (new ActivityResolveProvider().GetEvent()!.EvtName, Party.PendingPriority));

        // Each call pays one level. After the second nothing is owed, but levels 3 and 4 were
        // never reached, so the activity moves on to wait for its completion and is not yet
        // closed.
        Party.OnGetAward();
        Assert.Equal((ActivityState.WaitAward, false), (Party.State, Party.IsClose));
        Party.OnGetAward();
        Assert.Equal((ActivityState.WaitComplete, false), (Party.State, Party.IsClose));

        // Kept because the registry gives up the completed activity, after which Party would be
        // null.
        var party = Party;
        party.OpenActivityPage(resolver: null);
        Settle();
        // Closing the page is what completes the activity once it waits for that.
        World.Current.Find(Popup)!.GetComponent<BasePopup>()!.Close();
        Assert.Equal((ActivityState.Complete, true), (party.State, party.IsClose));
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + (3 * Day) + 20));
        Settle();
        Assert.Null(Registry.GetActivity<HandPartyActivity>());
        // The activity has left the registry, but its record remains, marked closed and expired.
        Assert.Equal((1, 1), (UserDataReader.activity_get(11)!.isClose, UserDataReader.activity_get(11)!.isExpired));
    }

    [Fact]
    public void AMissingLevelLeavesTheActivityOutAndADetailThatAsksForNoHandsShowsAnEmptyBar()
    {
        var broken = PartyDetail();
        // One absent level makes the whole detail unusable: no activity is built from the
        // remaining three.
        broken.Remove("level3");
        Serve((21, "HANDCRAFT_PARTY", broken));
        Assert.Null(Registry.GetActivity<HandPartyActivity>());

        Drop();
        UserDataService.RemoveActivity(21);
        Serve((11, "HANDCRAFT_PARTY", PartyDetail(0, 0, 0, 0)));
        // With a total of 0 the progress must be a plain 0; a float division of 0 by 0 would give
        // NaN and fail here and on the bar.
        Assert.Equal((0, 0f), (Party.ActConfig.total, Party.Progress));
        Party.OpenActivityPage(resolver: null);
        Settle();
        var popup = World.Current.Find(Popup)!.GetComponent<PopUpHandPartyAct>()!;
        Assert.Equal(0f, popup.awardProgress.Progress);
    }

    /// <summary>
    /// The steps grow far more slowly than the pieces: 9 and 12 both take 4, while 37, about three
    /// times as many, takes 9.
    /// </summary>
    [Theory]
    [InlineData(9, 4)]
    [InlineData(12, 4)]
    [InlineData(15, 5)]
    [InlineData(34, 8)]
    [InlineData(37, 9)]
    public void ACounterCountsARecipesPiecesAwayInStepsThatGrowWithThem(int count, int steps) =>
        Assert.Equal(steps, PopUpHandPartyAct.GetNumJumpTimes(count));

    /// <summary>
    /// 30 to 20 and 70 to 60 stay within one look and shake, each look with a clip of its own. 61
    /// to 41 and 5 to 0 cross into a lower look and play a change. A basket that is empty before
    /// and after plays nothing.
    /// </summary>
    [Theory]
    [InlineData(61, 41, "state_3_2")]
    [InlineData(30, 20, "dou2")]
    [InlineData(70, 60, "dou")]
    [InlineData(5, 0, "state_2_1")]
    [InlineData(0, 0, null)]
    public void ABasketShakesWhileItsLookStaysAndStepsDownWhenItChanges(int before, int after, string? clip) =>
        Assert.Equal(clip, HandPartyBasketItem.ReactionOf(HandPartyBasketItem.StateOf(before), HandPartyBasketItem.StateOf(after)));

    [Fact]
    public void TheIconShowsItsRedDotFromTheFirstRefreshWhileARecipeCanBeFilled()
    {
        Serve((11, "HANDCRAFT_PARTY", PartyDetail()));
        Party.OnUserOpen();
        var icon = AssetsUtil.GetUiNormal<ActHandPartyIcon>(HandPartyActivity.IconTemplate, Manager.Group.Transform);
        icon.Init(Party);
        // Nothing has been collected, so the dot comes from Ovela's empty recipe alone.
        Assert.True(icon.red.SceneObject.IsActive);

        Party.Data.collected[ColorType.Red] = 0;
        // Ovela now asks for one pink piece, packed as colour × PackBase + count. No recipe can be
        // filled any more, and the dot must go at the next refresh.
        Party.ActConfig.requests[3].request.Add((int)ColorType.Pink * HandPartyActivity.PackBase + 1);
        icon.Refresh();
        Assert.False(icon.red.SceneObject.IsActive);
    }

    /// <summary>
    /// Waits for the award screen and its continue button, continues, and waits until the screen is
    /// gone. Without the last wait, a second call could find the screen of the first.
    /// </summary>
    private void ClaimTheShownAwards()
    {
        TestGame.RunUntil(() => World.Current.Find("UIGotAward(Clone)") is { } display
            && display.GetComponentInChildren<UIContinue>() is not null);
        World.Current.Find("UIGotAward(Clone)")!.GetComponent<Kestal.Shop.UIGotAward>()!.OnContinueClicked();
        TestGame.RunUntil(() => World.Current.Find("UIGotAward(Clone)") is null);
    }

    /// <summary>
    /// Without elements this gives an empty list, a recipe that any stock can fill.
    /// </summary>
    private static KJSONObject Recipe(params (ColorType Color, int Count)[] elements) => KJSONObject.CreateList(
        elements.Select(element => KJSONObject.CreateDict().Set("color", (int)element.Color).Set("count", element.Count)));

    /// <summary>
    /// Keys the pieces by their jelly item, the form in which Collect takes a level's removed
    /// elements. Naming a colour twice throws.
    /// </summary>
    private static Dictionary<int, int> Removed(params (ColorType Color, int Count)[] pieces) =>
        pieces.ToDictionary(piece => ConfigUtil.GetKey(ItemType.Jelly, (int)piece.Color), piece => piece.Count);
}
