using Kestal.Config;
using Kestal.Core;
using Kestal.Match;
using Kestal.Player;
using Kestal.Shop;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// Plays level after level up to the last, as a killed and restarted game, and says on its output what a kill may cost: the
/// record that it found at the start, each level that it plays, each win as it is asked for and once it has stopped, each
/// loss, and that every level is won.
/// </summary>
/// <remarks>Which levels it loses follows from the record, so that a restarted play goes on with the same plan.</remarks>
public sealed class ScriptedPlay(GameDriver game) : IMatchEventListener
{
    /// <summary>Moves that it tries to collect the last pieces with, before it takes them.</summary>
    private const int MovesToCollect = 3;

    private const int LossEvery = 3;
    private const int MostLastMoves = 10;
    private const int UnreachedGoal = 999;

    private readonly PointerMoves _moves = new(game);

    private static UserInfo Info => UserDataReader.Info;

    private static ZentiMatch Running => ZentiMatch.Instance;

    private static PlayMatchInfo Play => Running.PlayMatchInfo;

    /// <summary>Returns once the last level is won: a level played again would count as one beyond it.</summary>
    public void Run()
    {
        game.EnterGame();
        Say(ProgressLine.Of(Info).ToString());
        while (!UserDataReader.level_is_all_complete)
            PlayNextLevel();
        Say(ProgressLine.AllWon);
    }

    /// <summary>A win is asked for just before it is recorded, and has stopped just after.</summary>
    public void OnEvent(ZentiEvent evt)
    {
        if (Play.StopReason != StopReason.LevelWin)
            return;
        if (evt.Type == ZentiEventType.MatchStop)
            Say($"{ProgressLine.Winning} {Play.TotalGold}");
        else if (evt.Type == ZentiEventType.MatchStopped)
            Say(ProgressLine.Won);
    }

    private static void Say(string line) => Console.WriteLine(line);

    private void PlayNextLevel()
    {
        game.WaitForHome();
        game.CloseTheActivityIntroductions();
        if (Info.packageInfo.cake < 1)
            UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Energy, CommonConfig.energyMax));

        var isWon = (Info.levelInfo.level + Info.levelInfo.failedCount) % LossEvery != 0;
        PopupUtils.EnterGame(Info.levelInfo.level);
        game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupEnterGame>() is not null);
        game.FollowTheEntryLesson();
        game.Click("MainContent/Play/Button");
        game.RunUntil(() => ZentiMatch.IsInstantiated && Running is { HasBoard: true, state: MatchState.Start }
            && Running.Contexts.game.isStable);
        Running.RegisterEventListener(this);
        Say(ProgressLine.Playing);
        game.FollowTheLesson();

        _moves.Make();
        if (Play.IsStop && Play.StopReason == StopReason.LevelWin)
            LeaveTheWin();
        else if (isWon)
            Win();
        else
            Lose();
        game.RunUntil(() => GameSceneManager.Instance.curSceneType == SceneType.Home);
    }

    /// <summary>Leaves one piece to each goal, which flies to the goal bar as the level stops.</summary>
    private void Win()
    {
        var steps = Running.Services.stepsService;
        steps.AddStep(Math.Max(MovesToCollect + 1 - steps.StepLeft, 0));
        foreach (var goal in Play.targets)
            goal.Left = Math.Min(goal.Left, 1);
        for (var move = 0; move < MovesToCollect && !Play.IsStop; move++)
            _moves.Make();
        foreach (var goal in Play.targets)
            goal.Left = 0;

        LeaveTheWin();
    }

    /// <summary>Taps through the level's end, also of one that the lesson's swaps or the first move had already won.</summary>
    private void LeaveTheWin() =>
        game.RunUntil(() =>
        {
            game.World.FindComponent<UILevelComplete>()?.OnClick();
            return GameSceneManager.Instance.curSceneType != SceneType.Match;
        });

    /// <summary>Runs out of moves and gives up, and leaves the offer of another try.</summary>
    /// <remarks>Some pieces give moves back, and then it makes the last move again.</remarks>
    private void Lose()
    {
        foreach (var goal in Play.targets)
            goal.Left = UnreachedGoal;
        var steps = Running.Services.stepsService;
        for (var tries = 0; Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is null; tries++)
        {
            if (tries > MostLastMoves)
                throw new InvalidOperationException($"The level does not run out of moves: {PointerMoves.Situation()}.");

            if (!Play.IsStop)
            {
                steps.AddStep(1 - steps.StepLeft);
                _moves.Make();
            }

            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is not null
                || (!Play.IsStop && PointerMoves.IsAtRest));
        }

        game.Click("Content/Leave/Button");
        game.RunUntil(() => Play.IsRecorded);
        Say(ProgressLine.Lost);
        game.RunUntil(() => IsOnTop<PopupTryAgain>() || IsBoosterOffered || GameSceneManager.Instance.curSceneType != SceneType.Match);

        // A player who keeps failing a level is offered its booster first, to take or to buy; the play declines.
        if (IsBoosterOffered)
        {
            game.Click($"{Popups.Instance.topPopup!.SceneObject.Name}/Close");
            game.RunUntil(() => IsOnTop<PopupTryAgain>() || GameSceneManager.Instance.curSceneType != SceneType.Match);
        }

        if (Popups.Instance.HasPopup)
            game.Click("Close");
    }

    private static bool IsBoosterOffered => IsOnTop<PopupRecommendBomb>() || IsOnTop<PopupBuyItem>();

    private static bool IsOnTop<T>()
        where T : Component => Popups.Instance.topPopup?.GetComponent<T>() is not null;
}
