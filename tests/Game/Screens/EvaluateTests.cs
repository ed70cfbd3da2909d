/*
 * Opens the rating prompt, answers it by clicks and swipes, and checks when it may return. The
 * constructor puts the record in a state where only a won game is missing, and listens to the
 * analytics reports. Answers are followed through the page opened, the wait stored in the record,
 * the report sent and the callback that ends the prompt. Times are UTC ticks, compared as whole
 * hours.
 */
using Kestal.Analytics;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class EvaluateTests : InterfaceStage, IDisposable
{
    private const string Popup = "PopupEvaluate(Clone)";
    private const long TicksPerHour = TimeSpan.TicksPerHour;

    private readonly List<BiParam> _reports = [];

    public EvaluateTests()
    {
        Prompt.Init();
        HBRatingMgr.Instance.Init();
        Info.levelInfo.level = 20;
        // Zero lies long in the past, so the wait does not hold the prompt back unless a test sets
        // it.
        Info.evaluateInfo._canOpenTime = 0;
        BiMgr.Reported += _reports.Add;
    }

    private static EvaluateManager Prompt => EvaluateManager.Instance;

    private static UserInfo Info => UserDataReader.Info;

    private static long Now => TimeUtil.UtcNow.Ticks;

    private static PopupEvaluate Shown => Popups.Instance.topPopup!.SceneObject.RequireComponent<PopupEvaluate>();

    /// <summary>The wait, from now, in whole hours.</summary>
    private static long WaitHours => (long)Math.Round((double)(Info.evaluateInfo._canOpenTime - Now) / TicksPerHour);

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here instead
    /// of in the base, which is therefore called explicitly at the end.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The delegate is a new object, but it equals the one added because target and method are
        // the same, so the removal works.
        BiMgr.Reported -= _reports.Add;
        Prompt.Init();
        base.Dispose();
    }

    [Theory]
    [InlineData(20, true, null, true)]
    [InlineData(19, true, null, false)]
    [InlineData(20, false, null, false)]
    [InlineData(20, true, 0L, false)]
    [InlineData(20, true, -1L, true)]
    [InlineData(20, true, 1L, false)]
    public void ThePromptWaitsForAWinItsLevelAndATimeStrictlyPast(int level, bool won, long? secondsFromNow, bool opens)
    {
        Info.levelInfo.level = level;
        Prompt.LastGameIsSuccess = won;
        // Null keeps the past time set by the constructor. Zero seconds means a time equal to now,
        // which is not yet past and keeps the prompt closed.
        if (secondsFromNow is { } seconds)
            Info.evaluateInfo._canOpenTime = Now + seconds * TimeSpan.TicksPerSecond;

        Assert.Equal(opens, Prompt.CanOpenEvaluate());
        Assert.Equal(opens, new EvaluateResolveEventProvider().GetEvent() is { Priority: 4 });
    }

    /// <summary>
    /// Three stars lead to a mail and four to the rating page, both with a wait of 300 hours.
    /// Declining waits 168 hours, a full week.
    /// </summary>
    [Theory]
    [InlineData(3, "Rate", "mailto:", 300, ClickAction.Setting_Rate, "3")]
    [InlineData(4, "Rate", "/rate", 300, ClickAction.Setting_Rate, "4")]
    [InlineData(2, "Later", null, 23, ClickAction.Setting_Rate_Later, null)]
    [InlineData(0, "No", null, 168, ClickAction.Setting_Rate_Refuse, null)]
    public void EachAnswerOpensItsPageWaitsItsHoursAndEndsThePromptOnce(
        int stars, string button, string? opened, int hours, ClickAction action, string? argument)
    {
        Prompt.LastGameIsSuccess = true;
        List<bool> ended = [];
        new Resolver(new EvaluateResolveEventProvider().GetEvent).StartResolve(ended.Add);
        Settle();
        var prompt = Shown;
        if (stars > 0)
            Pointer.Click($"{Popup}/Stars/S{stars}");
        Settle();
        // Pages opened earlier stay in the list, so only those after this count belong to the
        // answer.
        var pages = TestGame.Host.Opened.Count;

        Pointer.Click($"{Popup}/{button}");
        // A second answer while the popup is closing must be ignored. Otherwise the wait would
        // become 168 hours, and a second report and callback would follow.
        prompt.OnNoButtonClick();
        Settle();
        TestGame.RunUntil(() => !Popups.Instance.HasPopup);

        Assert.Equal(hours, WaitHours);
        // The wait is checked again on the record loaded anew, to show it was saved. Half an hour
        // is added before the integer division so that it rounds to the nearest hour.
        Assert.Equal(hours, (UserInfoManager.Instance.Init().evaluateInfo._canOpenTime - Now + TicksPerHour / 2) / TicksPerHour);
        var newPages = TestGame.Host.Opened.Skip(pages).Select(page => page.ToString()).ToList();
        if (opened is null)
            Assert.Empty(newPages);
        else
            Assert.Contains(newPages, page => page.Contains(opened, StringComparison.Ordinal));
        var click = Assert.Single(_reports.OfType<ClickFlowInfo>());
        Assert.Equal((action, argument), (click.Action, click.ActionArg as string));
        // The callback ran exactly once, with false.
        Assert.Equal([false], ended);
        Assert.False(Prompt.LastGameIsSuccess);
    }

    [Fact]
    public void TheRateButtonWaitsForAStarAndASwipeCountsStarsOnlyFromTheMiddleBand()
    {
        Prompt.OpenEvaluate(null);
        Settle();
        var prompt = Shown;
        Assert.False(prompt.sureBtn.Interactable);
        Assert.Equal(PopupEvaluate.DisabledSprite, prompt.sureBtnImage.Sprite!.Name);
        // A click on the disabled button must leave the popup open.
        Pointer.Click($"{Popup}/Rate");
        Assert.True(Popups.Instance.HasPopup);

        var (screen, step) = (Display.Size, Display.Size.Y * 0.14f);
        var middle = new Vector2(screen.X * 0.3f, screen.Y * 0.5f);
        // At 35% of the height the swipe runs outside the band and sets no star, although it is
        // three steps long.
        Pointer.Drag(middle with { Y = screen.Y * 0.35f }, middle with { X = middle.X + step * 3, Y = screen.Y * 0.35f }, frames: 12);
        Assert.Equal(0, prompt.CurrentEvaluateLevel);

        // Eight steps go past the last star, and the level stops at 5. The swipe back over two
        // steps then brings it to 3.
        Pointer.Drag(middle, middle + new Vector2(step * 8, 0), frames: 40);
        Assert.Equal(5, prompt.CurrentEvaluateLevel);
        Pointer.Drag(middle + new Vector2(step * 3, 0), middle + new Vector2(step * 1, 0), frames: 12);
        Assert.Equal(3, prompt.CurrentEvaluateLevel);
        Settle();
        Assert.True(prompt.sureBtn.Interactable);
        Assert.Equal(PopupEvaluate.EnabledSprite, prompt.sureBtnImage.Sprite!.Name);
        // Stars up to the chosen level are fully opaque and the others invisible.
        Assert.Equal([1, 1, 1, 0, 0], prompt.starsActions.Select(star => star.SceneObject.RequireComponent<CanvasGroup>().Alpha));
        // The prompt is closed by an answer, so no popup is left open when the test ends.
        prompt.OnMaybeButtonClick();
        TestGame.RunUntil(() => !Popups.Instance.HasPopup);
    }
}
