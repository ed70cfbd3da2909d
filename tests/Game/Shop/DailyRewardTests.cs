/*
 * Plays the daily reward popup from opening to closing, for different days of the sign-in week.
 * Open writes the player's sign-in record first and then shows the popup, which reads its state
 * from there. Most claims wait for TakesClaim, because the popup ignores Claim until today's gift
 * has arrived. Results are read from the sign-in count and the package, and "closed" in Trace
 * shows that the popup reported its end once.
 */
using Kestal.Shop;
using Kestal.Tests.UI;

namespace Kestal.Tests.Shop;

public sealed class DailyRewardTests : InterfaceStage
{
    private const int Day = UserDataWriter.DaySeconds;
    private const string Popup = "PopupDailyReward(Clone)";

    /// <summary>How far inside a popup frame's sides its paper begins.</summary>
    private const float PaperInset = 44;

    private static UserInfo Info => UserDataReader.Info;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheClaimFliesTheDaysFirstAwardGivesAllOfItAndCloses(int claimed)
    {
        var reward = Open(claimed);
        // Days up to the claimed count carry an active mark and later ones do not. With claimed at
        // 2 that reads true, true and then five times false.
        Assert.Equal(
            Enumerable.Range(1, 7).Select(day => day <= claimed),
            reward.Cells.Select(cell => cell is AttendanceItemCommon { mark.IsActive: true }));
        Assert.NotEqual(PopupDailyReward.DoneLabel, reward.claimLabel.LangKey);
        Assert.Equal([claimed + 1], DaysReadingToday(reward));
        TestGame.RunUntil(() => reward.TakesClaim);
        Assert.False(Manager.IsBlocked);

        // The configuration counts from zero, so the number of claimed days is also the index of
        // today: with 2 claimed, index 2 is the third day.
        var awards = DynamicDataManager.Config.signin.configs[claimed].awards;
        var before = awards.Select(award => UserDataReader.package_get_cnt(award.id)).ToList();
        Pointer.Click($"{Popup}/Claim");
        // Calls the handler directly, past the input block that the click has set up. A second
        // claim during the flight must give nothing more, which the counts below would reveal.
        reward.OnClaimBtnClicked();
        Assert.True(Manager.IsBlocked);
        TestGame.RunUntil(() => !reward.IsAlive);

        Assert.Equal(claimed + 1, UserDataReader.sign_curr_week_count);
        // Each award of the day must have grown by its own count, not only the one that is seen
        // flying.
        Assert.Equal(
            before.Zip(awards, (count, award) => count + award.cnt),
            awards.Select(award => UserDataReader.package_get_cnt(award.id)));
        Assert.Equal(["closed"], Trace);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void TheSeventhDayOpensItsBoxAndFliesBothAwardsBeforeItCloses()
    {
        // Six claimed days make the seventh today's, the one whose cell holds a box with two
        // awards.
        var reward = Open(claimed: 6);
        Assert.Equal(PopupDailyReward.FinalTip, reward.tip.LangKey);
        TestGame.RunFor(4);
        var final = Assert.IsType<AttendanceItemFinal>(reward.Cells[^1]);
        Assert.Equal(2, final.Items.Count);
        Assert.False(Manager.IsBlocked);

        var (glove, cake) = (UserDataReader.package_get_cnt(final.PackageItems[0].id), UserDataReader.package_get_cnt(final.PackageItems[1].id));
        Pointer.Click($"{Popup}/Claim");
        // Shortly after the claim the popup must still be there, since both awards have yet to
        // fly.
        TestGame.RunFor(0.3f);
        Assert.True(reward.IsAlive);
        TestGame.RunUntil(() => !reward.IsAlive);

        Assert.Equal(glove + final.PackageItems[0].cnt, UserDataReader.package_get_cnt(final.PackageItems[0].id));
        Assert.Equal(cake + final.PackageItems[1].cnt, UserDataReader.package_get_cnt(final.PackageItems[1].id));
        Assert.Equal(7, UserDataReader.sign_curr_week_count);
    }

    [Fact]
    public void EveryDayLiesOnThePaper()
    {
        var reward = Open(claimed: 2);
        Settle();
        var frame = reward.Transform.Box;
        // The inset is given in the frame's own units and has to be scaled to the screen. A frame
        // 600 wide that is drawn 300 wide would turn 44 into 22.
        var inset = PaperInset * frame.ScreenRect().Width / frame.Size.X;
        var paper = frame.ScreenRect();
        Assert.All(reward.Cells, cell =>
        {
            var rect = cell.Transform.Box.ScreenRect();
            Assert.True(rect.X >= paper.X + inset && rect.XMax <= paper.XMax - inset, $"{rect} leaves the paper of {paper}");
        });
    }

    [Fact]
    public void TheCatGreetsWithAClipOfItsOwnRigAndThenKeepsALoopOfItsOwn()
    {
        var rig = Open(claimed: 2).catRig;
        // The greeting is told apart by being a clip that does not loop.
        TestGame.RunUntil(() => rig.Player.Current() is { Loops: false });
        var greeting = rig.Player.Current()!;
        Assert.NotNull(rig.Data!.FindClip(greeting.Name));

        // Runs just past the clip's end, so that whatever plays next has taken over.
        TestGame.RunFor(greeting.Clip.Length + 0.1f);
        var idle = rig.Player.Current()!;
        Assert.True(idle.Loops, $"{idle.Name} stops");
        Assert.NotNull(rig.Data.FindClip(idle.Name));
    }

    [Fact]
    public void AWeekDoneForTodayOffersNoClaimLeavesInputFreeAndItsButtonOnlyCloses()
    {
        var reward = Open(claimed: 7, isDue: false);
        Assert.Equal((PopupDailyReward.DoneLabel, PopupDailyReward.DoneTip), (reward.claimLabel.LangKey, reward.tip.LangKey));
        Assert.Equal([7], DaysReadingToday(reward));
        // TakesClaim turns true here as well, although nothing is due; the button then only
        // closes.
        TestGame.RunUntil(() => reward.TakesClaim);
        Assert.False(Manager.IsBlocked);

        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        Pointer.Click($"{Popup}/Claim");
        TestGame.RunUntil(() => !reward.IsAlive);

        Assert.Equal((7, coins), (UserDataReader.sign_curr_week_count, UserDataReader.package_get_cnt(ZentiItems.Coin)));
        Assert.Equal(["closed"], Trace);
    }

    /// <summary>
    /// The popup opens as the story's closing words end, under a player still tapping through them: taps on Claim before
    /// today's gift has arrived are meant for the lines, and claim nothing unseen.
    /// </summary>
    [Fact]
    public void TapsOnClaimBeforeTodaysGiftHasArrivedClaimNothingAndTheNextOneClaims()
    {
        var reward = Open(claimed: 0);
        var reached = 0;
        // At most 40 taps, 0.05 seconds apart, cover about two seconds. The loop stops as soon as
        // the popup takes a claim, so that no tap here is a valid one.
        for (var tap = 0; tap < 40 && !reward.TakesClaim; tap++)
        {
            // While the popup comes in, the button may be out of the pointer's reach; only taps
            // that can hit it are made and counted.
            if (PointerDriver.CanReach(World.Current.Find($"{Popup}/Claim")!))
            {
                Pointer.Click($"{Popup}/Claim");
                reached++;
            }

            TestGame.RunFor(0.05f);
        }

        // If no tap ever reached the button, the checks below would pass without having tested
        // anything.
        Assert.True(reached > 0, "the claim could not be tapped while the popup came in");
        TestGame.RunUntil(() => reward.TakesClaim);
        Assert.Equal((0, true), (UserDataReader.sign_curr_week_count, reward.IsAlive));

        Pointer.Click($"{Popup}/Claim");
        TestGame.RunUntil(() => !reward.IsAlive);
        Assert.Equal(1, UserDataReader.sign_curr_week_count);
    }

    /// <summary>The days whose cell is titled as today's: the one a claim fills, or the one filled today.</summary>
    private static int[] DaysReadingToday(PopupDailyReward reward) =>
        [.. reward.Cells.Where(cell => cell.title.Content == LangUtil.Get(PopupDailyReward.TodayTitle)).Select(cell => cell.Day)];

    /// <summary>
    /// Builds a week in which the given number of days is claimed, one a day up to now. With 2
    /// claimed, the week began two days ago. The end of the last signed day decides whether a claim
    /// is due: one second ago means yes, a day ahead means today is done.
    /// </summary>
    private PopupDailyReward Open(int claimed, bool isDue = true)
    {
        var now = UserDataReader.Now;
        Info.signInfo.weekStartTime = now - claimed * Day;
        Info.signInfo.currWeekSignInCount = claimed;
        Info.signInfo.lastSignInDayEnd = isDue ? now - 1 : now + Day;
        var popup = PopupUtils.DailyReward(() => Trace.Add("closed"))!;
        popup.Show();
        TestGame.Tick();
        return popup.SceneObject.RequireComponent<PopupDailyReward>();
    }
}
