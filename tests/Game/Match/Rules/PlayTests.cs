/*
 * Checks the course of play: running out of moves, winning, shuffling, hints, pausing and the
 * bookkeeping of events and pieces. Stopping has two stages that many tests rely on: MatchStop
 * comes when the outcome is first decided and locks input, and MatchStopped follows once the board
 * rests. Between the two, a cascade or extra moves can still change the outcome. Tests wait for
 * one of these events, act, and then read the record or the event list.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class PlayTests
{
    /// <summary>
    /// Swapping (1, 1) with (1, 0) clears the three reds. Two G, two B and one Y are left, which
    /// hold no further move.
    /// </summary>
    private const string OneMove = """
        G R B Y
        R B R G
        """;

    private const int Red = (int)ColorType.Red;

    [Theory]
    [InlineData(3, StopReason.LevelWin)]
    [InlineData(4, StopReason.StepOver)]
    public void TheLastMoveWinsOrRunsOutAndTheStopWaitsForRest(int wanted, StopReason reason)
    {
        using var level = Play(LevelSketch.Parse(OneMove, moves: 1, refill: false).WithGoals((ItemType.Jelly, Red, wanted)));
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.MatchStop);
        // The match is still running at this point; only the player's input has been shut off.
        Assert.Equal(MatchState.Start, level.Match.state);
        Assert.True(level.Services.gameService.IsInputLocked);

        level.Until(ZentiEventType.MatchStopped);
        // The move clears 3 reds, so a goal of 3 has 0 left and wins, while a goal of 4 has 1 left
        // and runs out.
        Assert.Equal((reason, wanted - 3), (level.Record.StopReason, level.Left(ItemType.Jelly, Red)));
        Assert.Equal(reason == StopReason.StepOver, World.Current.Find("ToastPanel(Clone)") is not null);
        // The board is dead after the move, but a level that is over is not shuffled.
        Assert.DoesNotContain(ZentiEventType.Shuffle, level.Events);
    }

    [Fact]
    public void ABoardLeftDeadByTheLastMoveIsShuffledOnceMoreMovesAreBought()
    {
        using var level = Play(OneMove, moves: 1);
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.MatchStopped);
        // The moves are added before resuming, so that the match has something to go on with.
        level.Match.Fire(new StepAddEvent(5));
        level.Match.ResumeMatch();
        level.Until(ZentiEventType.ShuffleEnd);
        // All five moves are still there, so the shuffle has cost none.
        Assert.Equal(5, level.Services.stepsService.StepLeft);
    }

    [Fact]
    public void TheLastMovesCascadeCanStillWin()
    {
        using var level = Play(LevelSketch.Parse("""
            . . G
            B Y R
            L P Y
            G G Y
            """, moves: 1, refill: false)
            .WithGoals((ItemType.Jelly, (int)ColorType.Green, 3)));
        // The swap completes the column of Y. When it clears, the G above falls to the bottom row
        // beside the other two and makes the goal, after the last move was already spent.
        level.Swap((1, 2), (2, 2)).Until(ZentiEventType.MatchStop);
        Assert.Equal(StopReason.StepOver, level.Record.StopReason);
        level.Until(ZentiEventType.MatchStopped);
        Assert.Equal(StopReason.LevelWin, level.Record.StopReason);
        // A level that has been won cannot be taken up again.
        Assert.Throws<InvalidOperationException>(level.Match.ResumeMatch);
    }

    [Fact]
    public void MovesGainedBeforeTheBoardRestsLetThePlayGoOn()
    {
        using var level = Play(OneMove, moves: 1);
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.MatchStop);
        // Sent between MatchStop and rest, this cancels the stop, so MatchStopped must not follow.
        level.Match.Fire(new StepAddEvent(2));
        level.Until(ZentiEventType.MatchResume);
        Assert.DoesNotContain(ZentiEventType.MatchStopped, level.Events);
        Assert.Equal(2, level.Services.stepsService.StepLeft);
    }

    [Fact]
    public void ADeadBoardRefusesInputAndIsShuffledIntoOneWithAMove()
    {
        using var level = Play("R G B R\nB Y L G\nR G P Y");
        level.Swap((0, 0), (1, 0)).Until(ZentiEventType.ShuffleEnd).UntilStable();
        // The swap was tried while the shuffle was due, so it is not logged as an operation.
        Assert.Equal(0, level.Services.gameService.LevelLog.OperCount);
        Assert.False(level.Services.shuffleService.IsNeedShuff());
    }

    [Theory]
    [InlineData("R G B\nY L P")]
    [InlineData("_ _")]
    public void ABoardThatNoShuffleCanMendEndsThePlay(string board)
    {
        using var level = Play(board);
        level.Until(ZentiEventType.MatchStopped);
        // A further second shows that no third attempt follows the two shuffles.
        TestGame.RunFor(1);
        Assert.Equal(StopReason.ShuffleFailed, level.Record.StopReason);
        Assert.Equal(2, level.Events.Count(each => each == ZentiEventType.Shuffle));
    }

    [Fact]
    public void AnIdlePlayerIsShownAMoveUntilTheyMakeOne()
    {
        using var level = Play(OneMove);
        // The hint is due after about two seconds: absent at 1.9, present at 2.1.
        TestGame.RunFor(1.9f);
        Assert.False(level.Contexts.game.hasMoveTip);
        TestGame.RunFor(0.2f);
        Assert.Equal(level[1, 1], level.Contexts.game.moveTip.toMove);

        // The three cells of the match to be are ringed, with an arrow pointing down into them from the piece to move, across
        // the ring's side that piece stands against, short enough to leave both pieces' faces clear.
        var ring = Assert.Single(Rings());
        Assert.Equal(8, ring.lineRenderer.Points.Count);
        Assert.Equal((true, -90f), (ring.arrow.SceneObject.IsActive, ring.arrow.Transform.LocalAngles.Z));
        var views = level.Services.viewService;
        // Halfway between the centres of the two cells to swap, which is the side they share.
        var side = (views.GetPos(new Int2(1, 1)) + views.GetPos(new Int2(1, 0))) / 2;
        Assert.Equal(side.XY(), ring.arrow.Transform.LocalPosition.XY());
        // The arrow is centred on that side, so half its length must stay within 0.3 of a cell.
        var faceFromTheSeam = ViewService.cellSize * 0.3f;
        Assert.True(ring.arrow.Bounds.Width / 2 < faceFromTheSeam, "The arrow on the seam reaches over the face of a piece it points between.");

        // This swap makes no match, yet it is enough to take the hint away.
        level.Swap((3, 1), (3, 0)).UntilStable();
        Assert.False(level.Contexts.game.hasMoveTip);
        Assert.Empty(Rings());

        static IEnumerable<MoveTipLineView> Rings() =>
            World.Current.ActiveObjects().Select(o => o.GetComponent<MoveTipLineView>()).OfType<MoveTipLineView>();
    }

    /// <summary>
    /// A hint to swap two pieces that no other joins rings them both, and its arrow rides the ring's edge at the end of the
    /// side they share, the edge under it and its inner side off the pictures that meet across that side, pointing the way
    /// of the swap.
    /// </summary>
    [Fact]
    public void AHintToSwapTwoPiecesThatNoOtherJoinsRingsThemBoth()
    {
        using var level = Play(OneMove);
        // The empty list means that no other piece takes part, so the ring has only these two
        // cells to go round.
        level.Services.entityService.CreateTip(Dir.Down, level[1, 1], level[1, 0], []);

        var ring = Assert.Single(World.Current.ActiveObjects().Select(o => o.GetComponent<MoveTipLineView>()).OfType<MoveTipLineView>());
        var points = ring.lineRenderer.Points;
        var (wide, high) = (points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y));
        // One cell wide and two high, the outline of two stacked cells.
        Assert.Equal(2 * wide, high, 0.01f);

        var (arrow, views) = (ring.arrow.Transform.LocalPosition, level.Services.viewService);
        // The arrow is turned to point down, so its length runs vertically and its Height is how
        // far it reaches sideways.
        var (length, width) = (ring.arrow.Bounds.Width, ring.arrow.Bounds.Height);
        Assert.True(length > width, $"The arrow, {length} long and {width} wide, is no longer than it is wide.");
        var edge = points.Min(p => p.X);
        // The arrow's middle lies on the ring's left edge or outside it, and its inner side
        // reaches at most a quarter of a cell past that edge.
        Assert.InRange(edge, arrow.X, arrow.X + (width / 2));
        Assert.InRange(arrow.X + (width / 2) - edge, 0, ViewService.cellSize / 4);
        Assert.Equal((views.GetPos(new Int2(1, 1)).Y + views.GetPos(new Int2(1, 0)).Y) / 2, arrow.Y, 0.01f);
        Assert.Equal(TransformUtil.DirToAngle(Dir.Down), ring.arrow.Transform.LocalAngles.Z, 0.01f);
    }

    [Fact]
    public void AClothWithoutHitPointsGoesAtTheFirstHit()
    {
        using var level = Play("B+Tablecloth0 R R G R");
        Assert.True(level[0, 0].hasGroundRef);
        level.Hit((0, 0)).UntilStable();
        Assert.False(level[0, 0].hasGroundRef);
    }

    [Fact]
    public void APausedMatchStandsStillAndAClearedOneDropsItsDelayedCalls()
    {
        using var level = Play(OneMove);
        var calls = 0;
        MatchUtil.Delay(0.5f, () => calls++);
        level.Services.gameService.IsPauseGame = true;
        // Twice the delay passes while paused, so a clock that kept running would make the call
        // here.
        TestGame.RunFor(1);

        MatchDebugController.Instance!.StartGame(LevelSketch.Parse(OneMove));
        level.Until(() => level.Match.state == MatchState.Start).UntilStable();
        // The new level runs unpaused for longer than the delay, so a call that outlived the old
        // level would be made now.
        TestGame.RunFor(1);
        Assert.Equal((0, OneMove), (calls, level.Board));
    }

    [Fact]
    public void AListenerThatLeavesDuringAnEventMakesNoOtherMissIt()
    {
        using var level = Play(OneMove);
        // Registering again after the Leaver puts this listener behind it, where it would be
        // skipped if the Leaver's removal shifted the list during the event.
        level.Match.UnRegisterEventListener(level);
        level.Match.RegisterEventListener(new Leaver());
        level.Match.RegisterEventListener(level);
        level.Match.Fire(ZentiEvent.AIOpen);
        Assert.Equal(ZentiEventType.AIOpen, level.Events[^1]);
    }

    [Fact]
    public void PiecesAreCountedUnderTheirPresentKindUntilTheyDie()
    {
        using var level = Play(OneMove);
        var statistics = level.Services.staticService;
        Assert.Equal(Red, statistics.TypeOfMostJellyForColorBall());

        // This turns the only Y into a fourth red. The move then clears three, so one red and no
        // yellow must be counted.
        level[3, 1].Piece!.ReplaceItem(ItemType.Jelly, Red);
        level.Swap((1, 1), (1, 0)).UntilStable();
        Assert.Equal((1, 0), (statistics.Count(ItemType.Jelly, Red), statistics.Count(ItemType.Jelly, (int)ColorType.Yellow)));
        Assert.Equal(3, level.Contexts.Global.eliminate[ConfigUtil.GetKey(ItemType.Jelly, Red)]);
    }

    [Fact]
    public void ABlastOnAPiecesOwnCellPushesItNowhere()
    {
        using var level = Play(OneMove);
        // The blast starts in the piece's own cell, so the offset between them is zero and has no
        // direction; normalising it would give positions that are not numbers.
        level[0, 0].AddForce(BombType.Horizontal, (0, 0), 1);
        TestGame.Tick(5);
        var parts = level[0, 0].Piece!.Controller.View.SceneObject.SelfAndDescendants();
        Assert.All(parts, part => Assert.True(float.IsFinite(part.Transform.Position.Length())));
    }

    private sealed class Leaver : IMatchEventListener
    {
        public void OnEvent(ZentiEvent evt) => ZentiMatch.Instance.UnRegisterEventListener(this);
    }
}
