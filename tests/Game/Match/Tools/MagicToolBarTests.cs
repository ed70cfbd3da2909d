/*
 * Covers the tool bar's stock of uses, its locks, the card of an armed tool, buying, and putting a
 * tool away. PlayForReal spends the player's own stock, whereas Play gives a trial level whose
 * tools cost nothing, so the choice between them decides which counts are expected. Stock and
 * unlock flags live in shared user data, which is reset before and after each test. Tests that
 * need an open tool set its flag and stock before the level starts.
 */
using Kestal.Shop;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class MagicToolBarTests : IDisposable
{
    private const string Board = "B Y L . R R G R";

    /// <summary>
    /// The game is booted before the reset. Dispose resets again, since the user data outlives the
    /// test and unlocked tools or coins would otherwise reach the next one.
    /// </summary>
    public MagicToolBarTests()
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
    }

    private static MagicToolBar Bar => MagicToolBar.Instance;

    private static int Hammers => UserDataReader.package_get_cnt(ZentiItems.PropMagic);

    private static Vector2 Corner => new(20, 20);

    public void Dispose() => UserInfoManager.Instance.StartOver();

    [Fact]
    public void TheLessonUnlocksThreeHammersAndAFreeUseAfterWhichEachCostsOne()
    {
        using var level = PlayForReal(LevelSketch.Parse(Board, refill: false));
        var isPresented = false;
        // The lesson reports through the callback once it has been presented, and only then is the
        // first blow struck.
        Bar.DoUnlock(MagicToolType.MagicWand, () => isPresented = true);

        level.Until(() => isPresented).Smash((0, 0));
        // Three are still in stock after a blow, so that one was free. The next brings the stock
        // to 2.
        Assert.Equal((3, true), (Hammers, UserDataReader.Info.tutorialInfo.IsHammerUnlock));

        level.Smash((1, 0));
        Assert.Equal((2, "2", "_ _ L . R R G R"), (Hammers, Bar.hammer.lbCnt.Content, level.Board));
    }

    [Theory]
    [InlineData(ToolSteps.Hammer, MagicToolType.MagicWand)]
    [InlineData(ToolSteps.Glove, MagicToolType.Glove)]
    public void ALockedToolWithUsesInStockStaysOnTheBarWithoutItsCountUntilItsLessonOpensIt(string button, MagicToolType tool)
    {
        // The use is put in stock while the tool is still locked, so a hidden count can only come
        // from the lock and not from an empty stock.
        UserDataWriter.package_add(ZentiItems.FromMagicTool(tool), 1);
        using var level = PlayForReal(LevelSketch.Parse(Board, refill: false)).Arm(button);
        // Arm only clicks the button and does not check the result, so a refused click shows up
        // here as no tool in hand and no dimming.
        Assert.False(Bar.IsHammerToUse || Bar.IsGloveToUse || ToolSteps.IsDimmed);
        var count = (tool == MagicToolType.Glove ? Bar.glove : Bar.hammer).cntBg;
        Assert.False(count.IsActive, "the padlock shows a count of uses that cannot be spent yet");

        var isPresented = false;
        Bar.DoUnlock(tool, () => isPresented = true);
        level.Until(() => isPresented);
        Assert.True(count.IsActive, "the opened tool hides its uses");
    }

    /// <summary>
    /// The instruction's card stands on the screen over the hammer or under the glove (screen rects count upward), its tail at
    /// that tool.
    /// </summary>
    [Theory]
    [InlineData(ToolSteps.Hammer, MagicToolType.MagicWand)]
    [InlineData(ToolSteps.Glove, MagicToolType.Glove)]
    public void TheArmedToolsCardStandsOnTheScreenWithItsTailOverThatTool(string button, MagicToolType tool)
    {
        // ArmOpened supplies both the unlock and a use, without which no mask would be shown to
        // measure.
        using var level = ArmOpened(button, tool);
        var mask = Bar.ShownMask!;
        var armed = mask.rtTool.Box.ScreenRect();
        var card = mask.card.Box.ScreenRect();
        // The card has one tail pointing down and one pointing up. Assert.Single below demands
        // that exactly one of them is active.
        var tails = new[] { mask.tailDown, mask.tailUp }.Where(tail => tail.IsActive).ToList();

        Assert.True(card is { X: >= 0, Y: >= 0 } && card.XMax <= Display.Size.X && card.YMax <= Display.Size.Y, $"the card {card} leaves the screen");
        var tail = Assert.Single(tails).Transform.Box.ScreenRect();
        Assert.InRange(tail.Center.X, armed.X, armed.XMax);
        // As y grows upward, a card under the glove must end at or below the glove's lower edge,
        // and one over the hammer must begin at or above its upper edge.
        Assert.True(tool == MagicToolType.Glove ? card.YMax <= armed.Y : card.Y >= armed.YMax, $"the card {card} lies over the tool at {armed}");
    }

    /// <summary>The armed tool's card read in Chinese begins its lines only after a phrase's end, never inside one.</summary>
    [Theory]
    [InlineData(ToolSteps.Hammer, MagicToolType.MagicWand)]
    [InlineData(ToolSteps.Glove, MagicToolType.Glove)]
    public void TheArmedToolsCardInChineseBreaksOnlyAtPhraseEnds(string button, MagicToolType tool)
    {
        // The language belongs to the whole process, so it is put back to English in the finally
        // block even when an assertion fails.
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            using var level = ArmOpened(button, tool);
            var words = Bar.ShownMask!.instruction;
            Assert.False(PhraseBreaks.PartsAPhrase(words), $"The card's lines part a phrase: {words.Content}");
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    [Fact]
    public void AToolThatHasRunOutIsOfferedForSaleAndShowsThePurchase()
    {
        // The hammer is open but none is in stock, so clicking it leads to the sale. The coins are
        // added beforehand to pay for it.
        UserDataReader.Info.tutorialInfo.IsHammerUnlock = true;
        UserDataWriter.package_add_coin(9999);
        using var level = PlayForReal(LevelSketch.Parse(Board, refill: false)).Arm(ToolSteps.Hammer);
        // The tool is not armed, and the add badge takes the place of a usable count.
        Assert.Equal((false, true), (Bar.IsHammerToUse, Bar.hammer.add.IsActive));

        TestGame.RunFor(1);
        World.Current.FindComponent<PopupBuyItem>()!.OnBuyClicked();
        // The badge goes out once the purchase has reached the bar, and only then is the label
        // compared with the stock.
        level.Until(() => !Bar.hammer.add.IsActive);
        Assert.Equal($"{Hammers}", Bar.hammer.lbCnt.Content);
    }

    [Fact]
    public void ALevelThatIsOnlyTriedHasToolsForNothing()
    {
        UserDataService.UnlockMagicTool(MagicToolType.MagicWand);
        using var level = Play(Board).Smash((0, 0));
        // The player's own stock stays at the 3 that came with the unlock, although a hammer was
        // used. The bar shows a separate figure of 10.
        Assert.Equal((3, "10"), (Hammers, Bar.hammer.lbCnt.Content));
    }

    [Theory]
    [InlineData(ToolSteps.Hammer)]
    [InlineData(ToolSteps.Glove)]
    public void AClickBesideTheBoardPutsTheToolAway(string tool)
    {
        using var level = Play(Board).Arm(tool);
        level.Pointer.Click(Corner);
        // Swapping G at 6 with R at 7 lines up R at 4, 5 and 6, so a move is spent. A glove still
        // in hand would have made this swap a use of the tool, which the next line rules out.
        level.Swap((6, 0), (7, 0)).Until(ZentiEventType.StepUse);
        Assert.DoesNotContain(ZentiEventType.MagicToolUsed, level.Events);
    }

    [Fact]
    public void AStopPutsTheToolAwayAndNoneCanBeTakenUntilThePlayResumes()
    {
        using var level = Play(Board).Arm(ToolSteps.Hammer);
        // The exit takes the hammer out of the player's hand. The click on the glove that follows
        // must have no effect while the match is stopped.
        level.Match.UserExit();
        level.Arm(ToolSteps.Glove);
        Assert.False(Bar.IsHammerToUse || Bar.IsGloveToUse || ToolSteps.IsDimmed);
        Assert.Equal(12.9f, UIManager.Instance[ZentiCanvas.MatchKey].Main.PlaneDistance);

        level.Match.ResumeMatch();
        // A plain click after resuming leaves B in place, which shows that the hammer was not
        // handed back. Arming it anew works.
        Assert.Equal("B", level.Click((0, 0)).UntilToolIsDone().WordAt((0, 0)));
        Assert.Equal("_", level.Smash((0, 0)).WordAt((0, 0)));
    }

    [Fact]
    public void NothingOfOneLevelIsCarriedIntoTheNext()
    {
        var hard = LevelSketch.Parse("R R G R");
        // The hard mode gives the hammer's background an override sprite, a visible trace that the
        // next level has to clear.
        hard.level.mode.Value = LevelMode.Hard;
        using var level = Play(hard).Arm(ToolSteps.Hammer);
        Assert.NotNull(Bar.hammer.bg.OverrideSprite);

        // The second level starts in place of the first, with the hammer still armed and no exit
        // in between.
        MatchDebugController.Instance!.StartGame(LevelSketch.Parse(Board, refill: false));
        // Both conditions are needed: the match must have started and the board must accept input
        // before the bar is read.
        level.Until(() => level.Match.state == MatchState.Start && level.IsReady);
        Assert.Equal((null, false), (Bar.hammer.bg.OverrideSprite, Bar.IsHammerToUse));
        Assert.Equal("_", level.Smash((0, 0)).WordAt((0, 0)));
    }

    /// <summary>A level with both tools opened and one use of the given tool, which is armed.</summary>
    private static PlayedLevel ArmOpened(string button, MagicToolType tool)
    {
        (UserDataReader.Info.tutorialInfo.IsHammerUnlock, UserDataReader.Info.tutorialInfo.IsGloveUnlock) = (true, true);
        // Without a use in stock the click would offer the tool for sale instead of arming it.
        UserDataWriter.package_add(ZentiItems.FromMagicTool(tool), 1);
        return PlayForReal(LevelSketch.Parse(Board, refill: false)).Arm(button);
    }
}
