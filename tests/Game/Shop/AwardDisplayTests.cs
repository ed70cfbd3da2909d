/*
 * Checks how awards are shown and how they reach the player's counters: the award screen with its
 * row, card and flights, item icons, the tip, the gift box and the coin counter. ShowAwards builds
 * the award screen and has it write "save" and "end" to Trace, so a test can read the order of the
 * steps from that list. The counter tests compare two numbers that may differ for a while, the
 * cash in the package and the cash on display. They change the real package and take the coins
 * back at their end.
 */
using System.Globalization;
using Kestal.Screens;
using Kestal.Shop;
using Kestal.Tests.UI;

namespace Kestal.Tests.Shop;

public sealed class AwardDisplayTests : InterfaceStage
{
    private const string Screen = "UIGotAward(Clone)";
    private const int UnknownItem = 999;

    private static Transform Top => Manager.Group[UILayerNames.Top].Transform;

    [Fact]
    public void AwardsStandInACentredRowTakeOneClickOnceAllHavePoppedAndLeaveOneAtATime()
    {
        var screen = ShowAwards(ZentiItems.Coin, ZentiItems.Energy, ZentiItems.PropGlove);
        // Three awards stand 160 apart around the middle, at -160, 0 and 160.
        Assert.Equal([-160, 0, 160], screen.awardRoot.Children.Select(item => item.LocalPosition.X));
        // This click comes while the awards are still popping up and must be ignored, so nothing
        // has been saved yet.
        Pointer.Click(Screen);
        Assert.Empty(Trace);

        Settle();
        Pointer.Click(Screen);
        // The second click lands on a screen that is already leaving. It must not save again,
        // hence the single "save" below.
        Pointer.Click(Screen);
        Settle();
        Assert.Equal(["save"], Trace);
        // After one settle the first award has moved to the top layer and two still wait in the
        // row, which proves that they leave in turn.
        Assert.Equal((1, 2), (NamesOn(UILayerNames.Top).Count(name => name == nameof(DailyAwardItem)), screen.awardRoot.Children.Count));

        Settle();
        Assert.Equal(["save", "end"], Trace);
        Assert.DoesNotContain(NamesOn(UILayerNames.Top), name => name.Contains("Award", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCardHoldsItsWholeRowAndGrowsOnlyWithIt()
    {
        var margins = new List<float>();
        foreach (var items in new[] { new[] { ZentiItems.Coin }, [ZentiItems.Coin, ZentiItems.Energy, ZentiItems.PropGlove],
                     [ZentiItems.Coin, ZentiItems.Energy, ZentiItems.PropGlove, ZentiItems.Coin, ZentiItems.Energy] })
        {
            var screen = ShowAwards(items);
            var row = screen.awardRoot.Children.ToList();
            // Positions are the items' centres, so half an item sticks out at each end: three
            // items span 160 + 160 plus one item's width.
            var span = row.Max(item => item.LocalPosition.X) - row.Min(item => item.LocalPosition.X) + row[0].Box.Size.X;
            margins.Add(screen.card.Box.Size.X - span);
            // Removed at once, so that the next round measures its own screen with no older one
            // left over.
            screen.SceneObject.DestroyNow();
        }

        Assert.All(margins, margin => Assert.True(margin > 0, "the outer awards stand over the card's edges"));
        // From three awards to five the card must widen by just as much as the row. The single
        // award is left out of this and only has to fit.
        Assert.Equal(margins[1], margins[2]);
    }

    /// <summary>
    /// The cases are no award at all, one without a known item, and such a one beside a coin. A
    /// screen that waited for a flight from each of them would never close.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(UnknownItem)]
    [InlineData(UnknownItem, ZentiItems.Coin)]
    public void AwardsWithNoFlightToMakeStillEnd(params int[] items)
    {
        var screen = ShowAwards(items);
        Settle();
        Pointer.Click(Screen);
        TestGame.RunUntil(() => !screen.IsAlive);

        Assert.Equal(["save", "end"], Trace);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMailsItemShowsTheIconOfItsRowAndADressItsOwn(bool isDress)
    {
        var id = isDress ? DataManager.Instance.dataDressesRC1.datas[0].id : ZentiItems.Coin;
        var item = AssetsUtil.GetUiElement<UIPropItem>("UIMailPropItem", Top);
        item.SetItemAward(id, 1);

        // A dress is looked up by its own id, any other item through the image named in its data
        // row.
        var expected = isDress ? AssetsUtil.GetClothSmallIcon(id)
            : SpritePackManager.Instance.GetFrom(DataManager.Instance.dataItems.Get(id)!.samesizeImg);
        // Without this, two missing sprites would count as the same one and the test would pass.
        Assert.NotNull(expected);
        Assert.Same(expected, item.icon.Sprite);
        item.SceneObject.Destroy();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AwardsThatReplaceAPopupsContentTakeItsFrameAwayAndGiveItBackToAPopupThatStays(bool replaces, bool closesAfter)
    {
        var popup = PopupUtils.Notice("News")!;
        var frame = popup.SceneObject.RequireComponent<Image>();
        var words = popup.SceneObject.GetComponentInChildren<Text>()!;
        Settle();
        var screen = ShowAwards(popup.Transform, replaces, ZentiItems.Coin);
        // This takes the place of the callback that ShowAwards set, so "end" is not traced here.
        // The popup closes, if at all, at the moment the awards end.
        screen.OnAwardShowEnd = () =>
        {
            if (closesAfter)
                popup.Close();
        };
        Settle();
        // Only the frame's image fades, from 1 to 0. The text keeps its own alpha in either case.
        Assert.Equal((replaces ? 0 : 1, 1), (frame.Color.A, words.Color.A));

        Pointer.Click(Screen);
        TestGame.RunUntil(() => !screen.IsAlive);
        Settle();
        // A popup that closes must not get its frame back, or the frame would flash up on its way
        // out. One that stays ends at 1, whether or not its content was replaced.
        Assert.Equal(closesAfter ? 0 : 1, frame.Color.A);
    }

    [Fact]
    public void AnAwardWithoutAWidgetOrACurveArrivesAtOnce()
    {
        var item = AssetsUtil.GetUiElement<DailyAwardItem>(nameof(DailyAwardItem), Top);
        item.SetItemAward(ZentiItems.Coin, 5);

        // No tick runs between these calls and the check, so both callbacks have to come within
        // the call itself. A flight that silently did nothing would leave its caller waiting.
        item.FlyToPos(new UiAwardItem.FlyInfo("no_such_curve", Vector3.One, 1), () => Trace.Add("no curve"));
        item.FlyToUi(() => Trace.Add("no widget"));

        Assert.Equal(["no curve", "no widget"], Trace);
    }

    [Fact]
    public void ATipGrowsWithItsAwardsAndAGiftBoxOpensBeforeItCompletes()
    {
        var tip = AssetsUtil.GetUiNormal<UIAwardTip>("UIAwardTip.prefab", Top);
        tip.Init([.. Enumerable.Repeat(new UIAwardData(UIAwardType.Gift, ZentiItems.Coin, 5), 4)]);
        tip.Show(Vector3.Zero, () => Trace.Add("tip"));
        Settle();

        var box = AssetsUtil.GetUiNormal<UIGiftBox>("UIGiftBox.prefab", Top);
        // Completion is reported apart from the opening, and Trace shows that it comes second.
        box.CompleteCB += () => Trace.Add("complete");
        box.Open(() => Trace.Add("open"));
        TestGame.RunFor(4);

        Assert.Equal(270, tip.itemsRoot.Size.X);
        Assert.Equal(["tip", "open", "complete"], Trace);
    }

    [Fact]
    public void CoinsOnTheirWayStayOffTheCounterUntilTheyLandAndThenCountUp()
    {
        WidgetData.Create().ExitAll().Enter(WidgetData.Award_Widgets).Push();
        Settle();
        var counter = Widgets.Instance.Get<CashWidget>(WidgetType.W_Cash)!;
        var before = UserDataReader.Info.packageInfo.cash;
        try
        {
            // The coins are held back before they are given. The other way round, the refill below
            // could show them before they land.
            CashWidget.HoldBack(500);
            UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, 500));
            CashWidget.dataOwner.Refill();
            Assert.Equal(before, Shown());

            CashWidget.Land(500);
            TestGame.RunFor(CashWidget.CountSeconds / 2);
            // Halfway through the count the number must lie strictly between the old and the new
            // balance, so it neither jumps nor stands still.
            Assert.InRange(Shown(), before + 1, before + 499);
            TestGame.RunFor(CashWidget.CountSeconds);
            Assert.Equal(before + 500, Shown());
        }
        finally
        {
            // A negative award undoes the gift, so the balance ends where it began even if a check
            // fails.
            UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, -500));
            CashWidget.dataOwner.Refill();
        }

        int Shown() => int.Parse(counter.val.Content, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void CoinsClaimedFromALetterReachTheCounterOnlyWhenTheirFlightLands()
    {
        var user = Guid.NewGuid().ToString("N");
        UserInfoManager.Instance.RegisteredWith(AcctType.PlumcrestGuest, user, "open");
        TestGame.Services.Server.Mailbox.Post(
            user, new Kestal.LocalServices.Mail("coins", "content", "reward") { ItemList = [new("item", "101", 500)] });
        // Read before the request, so that the wait below ends only with a fetch that finished
        // after it.
        var fetches = MailManager.Instance.fetchCount;
        MailManager.Instance.GetMailsFromSer();
        TestGame.RunUntil(() => MailManager.Instance.fetchCount > fetches);
        // Puts other letters off until the one posted here comes first, because the popup opens
        // with the first letter. The loop also ends when there is no letter at all.
        while (MailManager.Instance.GetFirstMail() is { title: not "coins" } other)
            MailManager.Instance.DelayHandleMail(other);
        WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Set();
        Settle();
        var counter = Widgets.Instance.Get<CashWidget>(WidgetType.W_Cash)!;
        var before = UserDataReader.Info.packageInfo.cash;
        var letter = PopupUtils.Load<PopUpUserMail>(nameof(PopUpUserMail), mail => mail.Init())!;
        letter.Show();
        Settle();

        letter.SceneObject.RequireComponent<PopUpUserMail>().ClaimFun();
        TestGame.RunUntil(() => UserDataReader.Info.packageInfo.cash == before + 500);
        // The package already holds the 500 coins, yet the counter must still show the old
        // balance, now and a second later, until the flight lands.
        Assert.Equal(before, Shown());
        TestGame.RunFor(1);
        Assert.Equal(before, Shown());

        TestGame.RunUntil(() => !Popups.Instance.HasPopup, limitSeconds: 5);
        Settle();
        Assert.Equal(before + 500, Shown());
        UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, -500));
        CashWidget.dataOwner.Refill();

        int Shown() => int.Parse(counter.val.Content, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(new[] { ZentiItems.Coin }, new[] { WidgetType.W_Cash })]
    [InlineData(new[] { ZentiItems.PropGlove, ZentiItems.Coin }, new[] { WidgetType.W_Cash, WidgetType.W_Level })]
    [InlineData(new[] { ZentiItems.InfinitEnergy }, new[] { WidgetType.W_Energy })]
    [InlineData(new[] { UnknownItem }, new WidgetType[0])]
    public void OnlyTheCountersThatTheAwardsFlyToComeIn(int[] items, WidgetType[] shown)
    {
        ShowAwards(items);
        Settle();

        // A counter counts as shown in any status but Exit, so one that is still on its way in is
        // included.
        var entered = WidgetData.Award_Widgets.Where(type => Widgets.Instance.Get<BaseWidget>(type)!.Status != WidgetStatus.Exit);
        // Both sides are sorted, since only the set of counters matters and not their order.
        Assert.Equal(shown.Order(), entered.Order());
    }

    private UIGotAward ShowAwards(params int[] items) => ShowAwards(Top, replacesContent: false, items);

    /// <summary>
    /// The callbacks are set before Show, so no step of the screen can go untraced. Each item is
    /// awarded twice over. A caller may still replace a callback on the returned screen.
    /// </summary>
    private UIGotAward ShowAwards(Transform parent, bool replacesContent, params int[] items)
    {
        var screen = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", parent);
        screen.ReplacesPopupContent = replacesContent;
        screen.Init([.. items.Select(item => new UIGotAward.AwardData(item, 2))]);
        screen.OnSaveAward = () => Trace.Add("save");
        screen.OnAwardShowEnd = () => Trace.Add("end");
        screen.Show();
        return screen;
    }
}
