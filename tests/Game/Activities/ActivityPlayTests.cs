/*
 * Checks how activity popups work with the queue of pending events. Queue starts a resolver over
 * the activities' events and returns a function that reads its answer: null while it is undecided,
 * true when Play ended it, false when it ran out by itself. The tests then press buttons on the
 * popups and look at that answer, the popup stack and whether input is still blocked. Settle lets
 * openings and closings finish between these steps, so it has to come before each look at the
 * result.
 */
using Kestal.Activities;
using Kestal.Match;
using static Kestal.Tests.Activities.KindDetails;

namespace Kestal.Tests.Activities;

/// <summary>Play on the popups of the activities that levels feed: it goes on to the next level while the activity runs.</summary>
public sealed class ActivityPlayTests : ActivityStage
{
    private const string Party = "HANDCRAFT_PARTY";
    private const string Box = "DRAW_WITH_LUKE";

    /// <summary>The townsperson whose set of teas comes first.</summary>
    private const int FirstGuest = 1006;

    [Theory]
    [InlineData(Gifts, "PopupOvelaGifts(Clone)")]
    [InlineData(Tea, "PopupActivityAfternoonTea(Clone)")]
    [InlineData(Rose, "PopupActivityMaidAndRose(Clone)")]
    [InlineData(Party, "PopUpHandPartyAct(Clone)")]
    [InlineData(Box, "PopupActivityDraw(Clone)")]
    public void PlayOnTheIntroductionOpensTheNextLevelsStartAndEndsTheQueue(string kind, string popup)
    {
        Serve((14, kind, DetailOf(kind)));
        var queue = Queue();
        Settle();
        Pointer.Click($"{popup}/Play");
        Settle();
        // True means that the queue was broken off, so no further popup can come up over the
        // level's start.
        Assert.Equal(true, queue());
        Assert.NotNull(Popups.Instance.topPopup!.GetComponent<PopupEnterGame>());
    }

    [Theory]
    [InlineData(Tea, "PopupActivityAfternoonTea(Clone)")]
    [InlineData(Rose, "PopupActivityMaidAndRose(Clone)")]
    [InlineData(Party, "PopUpHandPartyAct(Clone)")]
    [InlineData(Box, "PopupActivityDraw(Clone)")]
    public void AnEndedActivitysLastPopupOffersNoPlayAndLetsTheQueueGoOn(string kind, string popup)
    {
        Serve((14, kind, DetailOf(kind)));
        var activity = Assert.Single(Registry.GetAllActivities());
        // Expiring comes before the queue starts, so that the popup it opens is the closing one
        // and not the introduction.
        activity.Expired();
        var queue = Queue();
        Settle();
        Assert.False(World.Current.Find(popup)!.Find("Play")!.IsActiveInScene);

        Pointer.Click($"{popup}/Close");
        Settle();
        // Closing the popup lets the queue go on, hence false, and only then is the activity
        // closed for good.
        Assert.Equal((false, true), (queue(), activity.IsClose));
    }

    [Fact]
    public void AQueueThatComesToAPopupThePlayerOpenedFirstTakesItsTurnOnThatOne()
    {
        Serve((14, Tea, DetailOf(Tea)));
        var tea = (AfternoonTeaActivity)Assert.Single(Registry.GetAllActivities());
        tea.OnUserOpened();
        // Gives the player one of each item in the first guest's set before the popup is opened.
        foreach (var item in AfternoonTeaActivity.ItemsOf(FirstGuest))
            tea.data.hasPropList[item].count = 1;
        const string Shown = "PopupActivityAfternoonTea(Clone)";
        // Opened without a resolver, as if by the player, so at first no queue is waiting for this
        // popup.
        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, tea, resolver: null);
        var queue = Queue();
        TestGame.RunUntil(() => !UIManager.Instance.IsBlocked);
        // One entry in the stack shows that the queue joined the open popup and didn't open a
        // second copy.
        Assert.Equal([Shown], Popups.Instance.stack.Select(popup => popup.SceneObject.Name));

        World.Current.Find(Shown)!.GetComponent<PopupActivityAfternoonTea>()!.OnPlayBtnClick();
        Settle();
        // The queue must get its answer from a popup it didn't open itself; otherwise it would
        // wait forever.
        Assert.Equal((true, false), (queue(), UIManager.Instance.IsBlocked));
        Assert.DoesNotContain(Popups.Instance.stack, popup => popup.SceneObject.Name == Shown);
    }

    [Fact]
    public void TheSalesIconTappedWhileItsPopupShowsOpensNoSecondAndLeavesTheInputFree()
    {
        Serve((17, "SINGLE_PRODUCT_PROMOTION", SaleDetail()));
        SDKManager.Instance.Init();
        Sale.Show(resolver: null);
        Settle();
        var icon = Assert.IsType<ActLimitedTimeSaleIcon>(Assert.Single(ContainerWidget.RightData.icons).provider());

        // The popup is already showing, so this tap must neither add another nor leave behind a
        // block on the input.
        icon.OnClick();
        Settle();
        Assert.Equal(
            (1, false),
            (Popups.Instance.stack.Count(popup => popup.GetComponent<PopupActivityLimitedTimeSale>() is not null), UIManager.Instance.IsBlocked));
    }

    /// <summary>Plays the activities' pending events as the home page does; the answer is whether the queue was ended.</summary>
    private static Func<bool?> Queue()
    {
        bool? broken = null;
        // Only the first answer is kept, so a later call can't turn a true into a false.
        new Resolver(new ActivityResolveProvider().GetEvent).StartResolve(result => broken ??= result);
        return () => broken;
    }

    private static KJSONObject DetailOf(string kind) => kind switch
    {
        Tea => TeaDetail(2, 2, 1, 1, 1, 1, 1, 1, 1, 1),
        Rose => RoseDetail(),
        Party => HandPartyTests.PartyDetail(),
        Box => AwardBoxTests.DrawDetail(),
        _ => KJSONObject.CreateDict(),
    };
}
