using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>How scenarios start a level and bring it to an end. Every move is a real one, made with the pointer.</summary>
public static class LevelSteps
{
    public static ZentiMatch Running => ZentiMatch.Instance;

    public static PlayMatchInfo Play => Running.PlayMatchInfo;

    extension(Session session)
    {
        /// <summary>Opens a level's start popup at home, as a player who has come that far.</summary>
        public void OpenLevel(int level)
        {
            Info.levelInfo.level = level;
            PopupUtils.EnterGame(level);
            session.WaitForPopup<PopupEnterGame>();
        }

        public void StartLevel(int level)
        {
            session.OpenLevel(level);
            session.PressPlay();
        }

        /// <summary>The first cakes taken from a full plate come back at once, so they are taken twice.</summary>
        public void SetCakes(int count)
        {
            Info.packageInfo.cake = count;
            session.Game.RunFor(2);
            Info.packageInfo.cake = count;
        }

        /// <summary>Starts the level from its popup, and follows its lesson if it gives one.</summary>
        public void PressPlay()
        {
            session.ClickTwice("MainContent/Play/Button");
            session.WaitForBoard();
            session.Game.FollowTheLesson();
        }

        public void WaitForBoard() => session.Game.RunUntil(() =>
            ZentiMatch.IsInstantiated && Running is { HasBoard: true, state: MatchState.Start } && Running.Contexts.game.isStable);

        public void WaitForHome()
        {
            session.Game.RunUntil(() => GameSceneManager.Instance.curSceneType == SceneType.Home);
            session.Game.RunFor(5);
        }

        /// <summary>Clicks, and again as soon as a button would take it.</summary>
        public void ClickTwice(string path)
        {
            session.Game.Click(path);
            var button = session.Game.World.Find(path)?.GetComponent<Button>();
            session.Game.RunFor(0.12f);
            button?.IfAlive()?.Click.Raise();
        }

        /// <summary>Makes the hinted move, with as many moves to spare after it as asked for.</summary>
        public void Move(int leaving)
        {
            var steps = Running.Services.stepsService;
            foreach (var goal in Play.targets)
                goal.Left = 999;
            steps.AddStep(leaving + 1 - steps.StepLeft);
            session.MakeHintedMove();
            session.Game.RunUntil(() => steps.StepLeft == leaving);
        }

        /// <summary>Leaves one piece to each goal and makes hinted moves until the level stops, with pieces in flight.</summary>
        public void WinByCollecting()
        {
            var steps = Running.Services.stepsService;
            foreach (var goal in Play.targets)
                goal.Left = Math.Min(goal.Left, 1);
            while (!Play.IsStop)
            {
                var used = steps.StepUsed;
                session.MakeHintedMove();
                session.Game.RunUntil(() => Play.IsStop || steps.StepUsed > used);
            }
        }

        /// <summary>Waits for the hint, unless the level stops first, and makes its move.</summary>
        private void MakeHintedMove()
        {
            var game = Running.Contexts.game;
            session.Game.RunUntil(() => Play.IsStop || game.hasMoveTip);
            if (Play.IsStop)
                return;

            var from = ScreenPointOf(game.moveTip.toMove!);
            if (game.moveTip.toSwap is { } other)
            {
                session.Game.Pointer.Drag(from, ScreenPointOf(other), frames: 1);
            }
            else
            {
                session.Game.Pointer.Click(from);
                session.Game.Pointer.Click(from);
            }
        }

        /// <summary>Wins with so many moves to spare, and waits for the screen that celebrates it.</summary>
        public void Win(int movesLeft)
        {
            session.Move(movesLeft);
            foreach (var goal in Play.targets)
                goal.Left = 0;
            session.Game.RunUntil(() => session.Game.World.FindComponent<UILevelComplete>() is not null);
        }

        /// <summary>Taps the screen that celebrates a win until the game is home.</summary>
        public void LeaveTheWin()
        {
            var screen = session.Game.World.FindComponent<UILevelComplete>()!;
            session.Game.RunUntil(() =>
            {
                screen.IfAlive()?.OnClick();
                return GameSceneManager.Instance.curSceneType == SceneType.Home;
            });
        }

        public PopupStepOver RunOutOfMoves()
        {
            session.Move(leaving: 0);
            return session.WaitForPopup<PopupStepOver>();
        }

        public void Lose()
        {
            session.RunOutOfMoves();
            session.ClickTwice("Content/Leave/Button");
            session.Game.RunUntil(() => Play.IsRecorded);
        }
    }

    private static Vector2 ScreenPointOf(SlotEntity cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(cell.position.pos).XY();
}
