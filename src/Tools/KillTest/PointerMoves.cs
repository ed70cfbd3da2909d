using Kestal.Core;
using Kestal.DevTools;
using Kestal.Match;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>Makes the automatic player's first choice on the running board with the pointer, once the player may move.</summary>
public sealed class PointerMoves(GameDriver game)
{
    private const float UntakenMoveSeconds = 2;
    private const int MostTriesOfAMove = 3;

    private static ZentiMatch Running => ZentiMatch.Instance;

    private static PlayMatchInfo Play => Running.PlayMatchInfo;

    /// <summary>
    /// Whether the board waits for the player: at rest, and no shuffle due or under way. A board that comes to rest without a
    /// move stays at rest while its shuffle is announced, and takes no move until the shuffle has dealt.
    /// </summary>
    public static bool IsAtRest => Running.Contexts.game is { isStable: true, shuffleState.type: ShuffleStateType.Idle };

    /// <summary>
    /// Makes a move once the player may, unless the level stops first or no move is left. A move that the board let pass
    /// untaken, as when it began to place the brought boosters in that frame, is made again once the board rests.
    /// </summary>
    /// <exception cref="TimeoutException">The board let the same move pass untaken again and again.</exception>
    public void Make()
    {
        var steps = Running.Services.stepsService;
        for (var tries = 1; ; tries++)
        {
            game.RunUntil(() => Play.IsStop || IsAtRest);
            if (Play.IsStop || new AI(Running.Contexts).GetAllInputs() is not [var move, ..])
                return;

            var used = steps.StepUsed;
            var from = PointOf(move.from);
            if (move.type == OperationType.Click)
            {
                game.Pointer.Click(from);
                game.Pointer.Click(from);
            }
            else
            {
                game.Pointer.Drag(from, PointOf(move.to), frames: 4);
            }

            var waited = 0f;
            game.RunUntil(() => Play.IsStop || steps.StepUsed > used
                || ((waited += GameDriver.Step) > UntakenMoveSeconds && IsAtRest));
            if (Play.IsStop || steps.StepUsed > used)
                return;
            if (tries == MostTriesOfAMove)
                throw new TimeoutException($"The move {move.type} {move.from} to {move.to} was not taken: {Situation()}.");
        }
    }

    /// <summary>What a stalled play says of the level, for the one who reads why it stopped.</summary>
    public static string Situation()
    {
        var steps = Running.Services.stepsService;
        var lesson = Tutorial.TutorialMgr.Instance.curCaseOn.IfAlive()?.caseName ?? "none";
        return $"level {Play.level}, {Running.state}, stopped {Play.IsStop} ({Play.StopReason}), {steps.StepLeft} moves left of "
            + $"{steps.StepUsed} used, board at rest {Running.Contexts.game.isStable}, "
            + $"shuffle {Running.Contexts.game.shuffleState.type}, {new AI(Running.Contexts).GetAllInputs().Count} moves to make, "
            + $"lesson {lesson}, top popup {Popups.Instance.topPopup?.SceneObject.Name ?? "none"}";
    }

    private static Vector2 PointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(Running.Contexts.Slots[cell]!.position.pos).XY();
}
