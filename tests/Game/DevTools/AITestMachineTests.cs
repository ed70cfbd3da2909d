/*
 * Drives an AITestMachine over small boards, once playing by itself and once only giving hints.
 * The machine is not updated by the level here: RunUntil calls its DoUpdate each time the level
 * checks the condition, so it stands still outside those loops unless a test calls it.
 */
using Kestal.DevTools;
using Kestal.Tests.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.DevTools;

public class AITestMachineTests
{
    private const string ThreeMoves = "R R G R . B B Y B . L L P L";

    [Fact]
    public void ItPlaysPastTheMoveLimitAndMakesNoMoveOnceStopped()
    {
        using var level = Play(ThreeMoves, moves: 1);
        var machine = new AITestMachine(level.Match);
        machine.StartTest();
        RunUntil(level, machine, () => level.MovesUsed == 2);
        // The added steps leave moves to spend, so a count that stays at 2 shows that stopping
        // held the machine back.
        level.Until(() => level.IsReady).Services.stepsService.AddStep(5);

        machine.StopTest();
        machine.DoUpdate();
        TestGame.RunFor(1);
        Assert.Equal((2, true), (level.MovesUsed, level.Services.stepsService.IsStepLimit));
    }

    [Fact]
    public void HintsGoOnAfterAPickThatFoundNoMove()
    {
        using var level = Play("R R G R");
        var machine = new AITestMachine(level.Match) { TestMode = AITestMachine.Mode.Hint };
        var usualDelay = GameService.MaxPlayerIdleTime;
        machine.StartTest();
        // The chain holds the R that would complete the row, so the machine finds no move and goes
        // pending. Removing it and firing Stable must make it look again.
        level[3, 0].AddKnotChainRef(1);
        RunUntil(level, machine, () => machine.IsPending);

        level[3, 0].RemoveKnotChainRef();
        level.Match.Fire(ZentiEvent.Stable);
        RunUntil(level, machine, () => level.Contexts.game.hasMoveTip);
        machine.StopTest();
        // The idle time is static and shared by other matches, so stopping has to restore it, and
        // hints may not use up a move.
        Assert.Equal((0, usualDelay), (level.MovesUsed, GameService.MaxPlayerIdleTime));
    }

    private static void RunUntil(PlayedLevel level, AITestMachine machine, Func<bool> condition) => level.Until(() =>
    {
        machine.DoUpdate();
        return condition();
    });
}
