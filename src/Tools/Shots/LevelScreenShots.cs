using Kestal.Core;
using Kestal.DevTools;
using Kestal.Match;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The screens around a level, in their normal and hard looks.</summary>
public sealed class LevelScreenShots : ShotSet
{
    private const int NormalLevel = 2;
    private const int HardLevel = 20;

    /// <summary>How many moves are left when the player thinks of leaving.</summary>
    private const int MovesBeforeQuitting = 9;

    /// <summary>How long a move may take to count before it is taken as sent back.</summary>
    private const float MoveSeconds = 2;

    /// <summary>How far into its flight the paid coin is, on its way from the coin bar and clear of the offer's words.</summary>
    private const float PaidCoinSeconds = 0.25f;

    private const string OutOfMoves = "PopUpStepOver(Clone)";

    private static PlayMatchInfo Play => ZentiMatch.Instance.PlayMatchInfo;

    private static int MovesLeft => ZentiMatch.Instance.Services.stepsService.StepLeft;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("screens-all-done", game =>
        {
            game.EnterGame();
            Show(game, PopupUtils.AllLevelComplete);
        }),
        new("screens-start-locked", game => Show(game, () => PopupUtils.EnterGame(1))),
        new("screens-start-locked-tip", game =>
        {
            game.Click("PropSelectItem_0");
            game.RunFor(0.5f);
        }),
        new("screens-start-locked-gift", game =>
        {
            // A striped bomb from a story gift, held before its booster's lock has opened: its slot counts it under the lock.
            UserDataService.debug_SetUserPackage(ZentiItems.FromBombBring(MatchBringType.Bomb_Hor), 1);
            Show(game, () => PopupUtils.EnterGame(1));
        }),
        new("screens-start", game =>
        {
            UserDataService.AddAndSaveForTutorial(MatchBringType.Bomb_Hor, 3);
            UserDataService.AddAndSaveForTutorial(MatchBringType.Color, 2);
            UserDataService.AddAndSaveForTutorial(MatchBringType.DoubleSquare, 0);
            Show(game, () => PopupUtils.EnterGame(NormalLevel));
            game.Click("PropSelectItem_0");
            game.RunFor(1);
        }),
        new("screens-start-hard", game => Show(game, () => PopupUtils.EnterGame(HardLevel))),
        .. InLevel(NormalLevel, ""),
        .. InLevel(HardLevel, "-hard"),
    ];

    private static IEnumerable<Shot> InLevel(int level, string look) =>
    [
        new($"screens-options{look}", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(6);
            GameSceneManager.Instance.ChangeScene(SceneType.Match, new MatchSceneParam(level));
            game.RunFor(8);
            game.Click("GameOption/Root/Toggle");
            game.RunFor(0.5f);
            game.Click("GameOption/Root/Music");
            game.RunFor(1);
        }),
        new($"screens-quit{look}", game =>
        {
            game.Click("GameOption/Root/Toggle");
            PlayAwayFromTheGoals(game, until: () => MovesLeft <= MovesBeforeQuitting);
            Show(game, () =>
            {
                MatchGameController.Instance!.ExitGame();
                return Popups.Instance.topPopup;
            });
        }),
        new($"screens-no-shuffle{look}", game => Show(game, () => PopupUtils.Shuffle(Play, null))),
        new($"screens-out-of-moves{look}", game =>
        {
            Popups.Instance.CloseAll();
            ZentiMatch.Instance.ResumeMatch();
            RunOutOfMoves(game);
        }),
        new($"screens-paying{look}", game =>
        {
            PlayOn(game);
            game.RunFor(PaidCoinSeconds);
        }),
        new($"screens-out-of-moves-again{look}", game =>
        {
            game.RunFor(2);
            if (level == HardLevel)
            {
                RunOutOfMoves(game);
                PlayOn(game);
                game.RunFor(2);
            }

            RunOutOfMoves(game);
        }),
        new($"screens-advice{look}", game =>
            Show(game, () => PopupUtils.RecommendBombBring(MatchBringType.Color, level == HardLevel, _ => { }))),
        new($"screens-try-again{look}", game => Show(game, () => PopupUtils.TryAgain(Play, [MatchBringType.Color], null, null))),
        new($"screens-win{look}", game =>
        {
            Popups.Instance.CloseAll();
            ZentiMatch.Instance.ResumeMatch();
            ZentiMatch.Instance.StopMatch(StopReason.LevelWin);
            game.RunFor(1.6f);
        }),
        new($"screens-win-star{look}", game => game.RunFor(3.5f)),
        new($"screens-win-flight{look}", game =>
        {
            game.Click("UILevelComplete(Clone)");
            game.RunFor(0.95f);
        }),
    ];

    /// <summary>Plays with the pointer until the moves are spent and the game offers more.</summary>
    private static void RunOutOfMoves(GameDriver game)
    {
        PlayAwayFromTheGoals(game, until: () => game.World.Find(OutOfMoves) is not null);
        game.RunFor(1.6f);
    }

    private static void PlayOn(GameDriver game) => game.Click($"{OutOfMoves}/Content/Continue/Button");

    /// <summary>
    /// Waits each time until the game hints at a move, and drags instead a move that clears the fewest goal pieces, as a
    /// player who has not seen the goals would, until the condition holds. A move that the board sends back is not tried again.
    /// </summary>
    private static void PlayAwayFromTheGoals(GameDriver game, Func<bool> until)
    {
        var match = ZentiMatch.Instance;
        var sentBack = new HashSet<(Int2, Int2)>();
        while (true)
        {
            game.RunUntil(() => until() || Play.StopReason == StopReason.LevelWin || match.Contexts.game.hasMoveTip);
            if (until())
                return;
            if (Play.StopReason == StopReason.LevelWin)
                throw new InvalidOperationException($"Level {Play.level} was won before the moves ran out.");

            var move = new AI(match.Contexts).GetAllInputs()
                .Where(input => input.IsSwap && !sentBack.Contains((input.from, input.to)))
                .MinBy(input => input.Result.Eliminates.Count(IsForAGoal)) ?? throw new InvalidOperationException("No move is left.");
            var movesLeft = MovesLeft;
            game.Pointer.Drag(SketchedBoard.ScreenPointOf(move.from), SketchedBoard.ScreenPointOf(move.to), frames: 6);
            for (var waited = 0f; !until() && MovesLeft == movesLeft && waited < MoveSeconds; waited += GameDriver.Step)
                game.Tick();
            if (MovesLeft == movesLeft)
                sentBack.Add((move.from, move.to));
        }
    }

    private static bool IsForAGoal(SlotEntity cell) =>
        cell.Piece is { hasItem: true } piece && Play.targets.Any(goal => goal.Key == ConfigUtil.GetKey(piece.item.type, piece.item.subType));

    private static void Show(GameDriver game, Func<BasePopup?> open)
    {
        Popups.Instance.CloseAll();
        game.RunFor(1);
        open();
        game.RunFor(1.6f);
    }
}
