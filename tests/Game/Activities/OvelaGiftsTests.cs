/*
 * Runs the gift activity with id 14 through play, from its introduction to its expiry. Each test
 * serves the activity first and then opens it, directly with OnUserOpened or by running the event
 * queue, because wins before that moment don't count. The Step in the user data decides what a
 * level start brings and which badges the screens borrow. Brought reads the gifts by raising the
 * match event, and Queue runs the pending events and keeps how they ended.
 */
using Kestal.Activities;
using static Kestal.Tests.Activities.KindDetails;

namespace Kestal.Tests.Activities;

public sealed class OvelaGiftsTests : ActivityStage
{
    /// <summary>
    /// Looked up on every use and not held, so a test reads whatever the registry has after its own
    /// Serve.
    /// </summary>
    private static OvelaGiftsActivity Ovela => Registry.GetActivity<OvelaGiftsActivity>()!;

    /// <summary>
    /// The step as written to the saved meta of activity 14, read apart from Ovela.Step so that a
    /// change held only in memory would show.
    /// </summary>
    private static int SavedStep => UserDataReader.activity_get(14)!.meta!.GetInt("Step");

    [Fact]
    public void WinsInARowRaiseTheStepToThreeALossTakesItBackAndNothingCountsBeforeTheIntroduction()
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        // This win comes before the introduction, so it must leave the step at 0.
        Win();
        Assert.Equal(0, Ovela.Step);

        Ovela.OnUserOpened();
        List<int> steps = [];
        // Four wins against a cap of three: the fourth must save 3 again and not 4.
        for (var win = 0; win < 4; win++)
        {
            Win();
            steps.Add(SavedStep);
        }

        Assert.Equal([1, 2, 3, 3], steps);
        Lose();
        // A loss at step 3 goes straight to 0, not down to 2, both in memory and in the saved
        // data.
        Assert.Equal((0, 0), (Ovela.Step, SavedStep));
    }

    /// <summary>
    /// Gifts add up with the step: step 2 still brings the Color1 of step 1 and adds Bomb1. At step
    /// 0 both checks expect nothing, so only steps 1 to 3 show that expiry takes gifts away.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Color1")]
    [InlineData(2, "Color1 Bomb1")]
    [InlineData(3, "Color1 Bomb1 BonusStep3")]
    public void ALevelStartsWithTheStepsGiftsFromOvelaAndAnExpiredActivityGivesNone(int step, string gifts)
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        Ovela.OnUserOpened();
        Ovela.MUserData.Step = step;
        Assert.Equal(gifts, Brought());

        Ovela.Expired();
        Assert.Equal("", Brought());
    }

    [Fact]
    public void TheBadgesShowTheComingGiftAtTheStartThisStepsRigOnTheWinAndTheLossOnGivingUpWhileTheGiftsRun()
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        Ovela.OnUserOpened();
        // At step 0 no gift is coming, so the level start borrows no badge at all.
        Assert.Empty(Registry.Borrow(ActivityScreen.LevelStart, Manager.Group.Transform));

        // One step, two numbers: with step 1 the start badge takes the sprite ending in idle2,
        // while the rig on the win enters with idle_1.
        Ovela.MUserData.Step = 1;
        var start = Assert.IsType<ActivityCollect>(Assert.Single(Registry.Borrow(ActivityScreen.LevelStart, Manager.Group.Transform)));
        Assert.Equal(OvelaGiftsActivity.Sprite("huodong_daoju_idle2"), start.icon.Sprite);
        var won = Assert.IsType<RigActivityCollect>(Assert.Single(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform)));
        Assert.Equal("idle_1", won.enterAnimName);
        // Both ways of giving up borrow the same tip with the same sprite; only the language key
        // of the words tells them apart.
        foreach (var (screen, words) in new[] { (ActivityScreen.Quit, ActOvelaExitTip.LeavingKey), (ActivityScreen.StepOver, ActOvelaExitTip.GivingUpKey) })
        {
            var tip = Assert.IsType<ActOvelaExitTip>(Assert.Single(Registry.Borrow(screen, Manager.Group.Transform)));
            Assert.Equal((OvelaGiftsActivity.Sprite("huodong_shibai_daoji1"), words), (tip.item.Sprite, tip.words.LangKey));
        }

        Pages.Instance.Go(Pages.Main);
        Ovela.Expired();
        // The step is still 1 here, so the empty screens below follow from the expired state and
        // not from a lost step.
        Assert.Equal((ActivityState.WaitComplete, 1), (Ovela.MUserData.State, Ovela.Step));
        Assert.Empty(Registry.Borrow(ActivityScreen.Quit, Manager.Group.Transform));
        Assert.Empty(Registry.Borrow(ActivityScreen.StepOver, Manager.Group.Transform));
    }

    /// <summary>
    /// The coming gift is this level's: its badge stands on its named line inside the popup's frame, clear of the boosters and
    /// of Play; with no gift the line is not shown at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLevelStartNamesItsGiftsOnALineClearOfTheBoostersAndPlay(int step)
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        Ovela.OnUserOpened();
        Ovela.MUserData.Step = step;
        PopupUtils.EnterGame(7);
        Settle();

        var popup = Popups.Instance.topPopup!.GetComponent<Kestal.Match.PopupEnterGame>()!;
        Assert.Equal(step > 0, popup.actRow!.IsActiveInScene);
        if (step == 0)
        {
            Assert.Empty(popup.actRoot.Children);
            return;
        }

        // Screen rectangles are used because the badge, the panel and the button hang under
        // different parents, and only a common space lets them be compared.
        var badge = Assert.Single(popup.actRoot.Children).Box.ScreenRect();
        var (panel, play) = (popup.popup.MainContent.Box.ScreenRect(), popup.playBtn.Transform.Box.ScreenRect());
        var boosters = popup.propRoot.Children.Select(slot => slot.Box.ScreenRect()).ToList();
        // Having both corners of the badge inside the panel is enough to prove that the whole
        // rectangle is.
        Assert.True(panel.Contains(badge.Min) && panel.Contains(badge.Max) && !badge.Overlaps(play), $"The badge at {badge} is not inside {panel} clear of {play}.");
        Assert.DoesNotContain(boosters, slot => slot.Overlaps(badge));
    }

    [Fact]
    public void TheIntroductionComesFirstThenTheIconAndAnExpiryAtHomeClosesAtTheNextQueueWithoutAPopup()
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        // The waiting introduction has priority 9; the expiry further down waits with 7.
        Assert.Equal(9, Ovela.PendingPriority);
        Assert.Empty(ContainerWidget.RightData.icons);
        var queue = Queue();
        Settle();
        var popup = Assert.IsType<PopupOvelaGifts>(Popups.Instance.topPopup!.GetComponent<PopupOvelaGifts>());
        Assert.Equal((ActivityState.Open, 14), (Ovela.MUserData.State, Assert.Single(ContainerWidget.RightData.icons).id));

        popup.popup.Close();
        Settle();
        // False and not null: the callback has come, and closing the popup let the queue run to
        // its end unbroken.
        Assert.Equal(false, queue.Broken);

        var icon = Assert.IsType<ActOvelaIcon>(Assert.Single(ContainerWidget.RightData.icons).provider());
        var collected = 0;
        // A call made while input is blocked would add 10 and a second call would add 1 more, so a
        // total of 1 proves one call, made unblocked.
        icon.CheckCollect(() => collected += Manager.IsBlocked ? 10 : 1);
        Assert.Equal((1, false), (collected, Manager.IsBlocked));

        Pages.Instance.Go(Pages.Main);
        Ovela.Expired();
        Assert.Equal((ActivityState.WaitComplete, 7), (Ovela.MUserData.State, Ovela.PendingPriority));
        queue = Queue();
        // Checked without a Settle in between: with no popup to wait for, the queue has already
        // ended when Queue returns.
        Assert.Equal((false, true), (queue.Broken, Ovela.IsClose));
        Assert.Null(Popups.Instance.topPopup?.GetComponent<PopupOvelaGifts>());
        Assert.Empty(ContainerWidget.RightData.icons);
    }

    [Fact]
    public void PlayFromTheQueuesPopupOpensTheNextLevelsStartAndEndsTheQueue()
    {
        Serve((14, Gifts, KJSONObject.CreateDict()));
        var queue = Queue();
        Settle();
        Pointer.Click("PopupOvelaGifts(Clone)/Play");
        Settle();
        // Play leaves the queue for the level start, so the callback reports it as broken, unlike
        // a plain Close.
        Assert.Equal(true, queue.Broken);
        Assert.NotNull(Popups.Instance.topPopup!.GetComponent<Kestal.Match.PopupEnterGame>());
    }

    private static string Brought()
    {
        var param = new MatchSceneParam(7);
        // Listeners fill in the fresh param during this event. A missing Ovela entry gives an
        // empty string, and two gifts give a text such as "Color1 Bomb1".
        EventManager.ExecuteEvent(EventKeys.MATCH_PARAM_MODIFY, param);
        return string.Join(' ', param.matchBrings.GetValueOrDefault(BringFrom.Ovela)?.Select(gift => $"{gift.bring}{gift.count}") ?? []);
    }

    /// <summary>Plays the activities' pending events as the home page does.</summary>
    private static QueueRun Queue()
    {
        var run = new QueueRun();
        // The callback may come long after this method returns, when a popup holds the queue, so
        // the result goes into the shared run object.
        new Resolver(new ActivityResolveProvider().GetEvent).StartResolve(broken => run.Broken = broken);
        return run;
    }

    private sealed class QueueRun
    {
        /// <summary>
        /// Null until the queue has ended, then whether it was broken off.
        /// </summary>
        public bool? Broken { get; set; }
    }
}
