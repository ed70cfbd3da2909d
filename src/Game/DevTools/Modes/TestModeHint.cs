/*
 * Replaces the tip on the board with one for the picked move, and lifts the idle limit in the
 * static GameService.MaxPlayerIdleTime from OnAttached to OnDetached. The limit outlives the mode,
 * so without a Detach it would stay infinite.
 */
namespace Kestal.DevTools;

/// <summary>Shows each picked move as a hint, in place of the match's own hints.</summary>
public sealed class TestModeHint(ZentiMatch match, AITester tester) : TestMode(match, tester)
{
    private float _idleTime;

    protected override AITestMachine.Mode Kind => AITestMachine.Mode.Hint;

    /// <summary>
    /// The right side is read in full before anything is assigned, so the old limit is saved before
    /// infinity replaces it.
    /// </summary>
    protected override void OnAttached() =>
        (_idleTime, GameService.MaxPlayerIdleTime) = (GameService.MaxPlayerIdleTime, float.PositiveInfinity);

    protected override void OnDetached() => GameService.MaxPlayerIdleTime = _idleTime;

    protected override void OnPickInput(AIInput move, SlotEntity from, SlotEntity to)
    {
        var game = Match.Contexts.game;
        if (game.hasMoveTip)
        {
            game.moveTipEntity!.Get<MoveTipController>()!.StopMoveTip();
            game.ReplacePlayerIdleTime(0);
        }

        var tip = move.tipData;
        Match.Services.entityService.CreateTip(tip.Direction, from, to, tip.others);
    }
}
