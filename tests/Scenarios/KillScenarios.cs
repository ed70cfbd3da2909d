using System.Globalization;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The game killed as a level ends, or amid it: the next start finds the record of a run without the kill.</summary>
public sealed class KillScenarios(KillScenarios.UnkilledRuns unkilled) : IClassFixture<KillScenarios.UnkilledRuns>
{
    private const string Win = "win";
    private const string Loss = "loss";
    private const string Never = "never";
    private const string AfterSave = "save ";
    private const string Killed = "killed";

    /// <summary>Seconds after the stop: a win's, or a loss's at the offer of more moves, which goes unanswered.</summary>
    public static TheoryData<string, string> AfterTheStop => new()
    {
        { Win, "0" },
        { Win, "0.3" },
        { Win, "0.8" },
        { Win, "1.5" },
        { Loss, "0.3" },
    };

    [Theory]
    [MemberData(nameof(AfterTheStop))]
    public void AKillSoonAfterALevelStopsKeepsItsResultOnce(string ending, string seconds) =>
        Assert.Equal(unkilled.ProgressAfter(ending), ProgressAfterKill(ending, seconds));

    [Theory]
    [InlineData(Win)]
    [InlineData(Loss)]
    public void AKillJustAfterAnySaveOfALevelsEndKeepsItsResultOnce(string ending)
    {
        var saves = unkilled.SavesOf(ending);
        Assert.InRange(saves, 1, 9);
        for (var save = 1; save <= saves; save++)
            Assert.Equal(unkilled.ProgressAfter(ending), ProgressAfterKill(ending, $"{AfterSave}{save}"));
    }

    [Fact]
    public void ThreeLevelsCutShortByKillsCostTheirCakesOnceEachAtTheNextStarts()
    {
        using var computer = new Installation();
        List<string> seen = [];
        for (var kill = 0; kill < 3; kill++)
        {
            seen.Add(computer.PlayUntilKilled(CutALevelShort, afterLines: 2)[0]);
            var saved = KJSON.Deserialize(File.ReadAllText(computer.PathOf("User/user.json")), omitError: false)!;
            Assert.Equal(1, saved.RequireDict("energyInfo").GetInt("holdEnergy"));
        }

        seen.Add(computer.Play(ReadProgress));
        seen.Add(computer.Play(ReadProgress));
        Assert.Equal(
            [
                "level 1, coins 2000, stars 1, cakes 5, held 0, losses 0",
                .. Enumerable.Range(1, 4).Select(cut => $"level 2, coins 2000, stars 1, cakes {5 - Math.Min(cut, 3)}, held 0, "
                    + $"losses {Math.Min(cut, 3)}"),
            ],
            seen);
    }

    /// <summary>The kill test's play from a record at the last level or past it wins what is left, and stops there.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheKillTestsPlayStopsOnceTheLastLevelIsWon(int levelsPastTheLast)
    {
        using var computer = new Installation();
        var last = int.Parse(computer.Play(PutTheRecordPastTheLastLevel, $"{levelsPastTheLast}"), CultureInfo.InvariantCulture);

        var said = computer.Play(static session =>
            {
                using var ledger = new Ledger(session.Game.Host.DataFolder);
                new ScriptedPlay(session.Game, session.Services, ledger).Run();
            })
            .Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')[0])
            .Where(word => word != "told");

        string[] wins = levelsPastTheLast == 0 ? ["playing", "winning", "won"] : [];
        Assert.Equal(["start", "server", .. wins, "all-won"], said);
        Assert.StartsWith($"level {last + 1},", computer.Play(ReadProgress), StringComparison.Ordinal);
    }

    /// <summary>
    /// A board that comes to rest without a move stays at rest while its shuffle is announced, and takes no move then: the kill
    /// test's play waits for the deal and moves on the board that it brings.
    /// </summary>
    [Fact]
    public void TheKillTestsPlayMovesOnABoardWithoutAMoveOnceItIsShuffled()
    {
        using var computer = new Installation();
        computer.Play(static session =>
        {
            session.Game.EnterGame();
            Kestal.Tutorial.TutorialMgr.Instance.ClearAllTuto();
            MatchDebugController.Open(LevelSketch.Parse("R G B R\nB Y L G\nR G P Y", refill: false));
            session.Game.RunUntil(() => Running.state != MatchState.Empty && Running.Contexts.game.isStable);
            Assert.True(Running.Services.shuffleService.IsNeedShuff());

            new PointerMoves(session.Game).Make();
            Assert.Equal(1, Running.Services.stepsService.StepUsed);
        });
    }

    /// <summary>Puts the record so many levels past the last, and says which level is the last.</summary>
    private static void PutTheRecordPastTheLastLevel(Session session)
    {
        session.Game.EnterGame();
        var last = LevelDataManager.Instance.MaxLevel;
        Info.levelInfo.level = last + int.Parse(session.Arguments[0], CultureInfo.InvariantCulture);
        UserInfoManager.Instance.SaveData();
        Console.Write(last);
    }

    private static string ProgressAfterKill(string ending, string kill)
    {
        using var computer = new Installation();
        var printed = computer.PlayUntilKilled(EndALevel, afterLines: 1, ending, kill);
        Assert.StartsWith(Killed, printed[0], StringComparison.Ordinal);
        return computer.Play(ReadProgress);
    }

    private static void ReadProgress(Session session)
    {
        session.Game.EnterGame();
        Console.Write(Progress);
    }

    /// <summary>Plays level 2 with a cake held, and ends it as asked: at once, or the kill comes first.</summary>
    /// <remarks>Takes the ending and when to be killed: never, seconds after the stop, or after a save counted from it.</remarks>
    private static void EndALevel(Session session)
    {
        var (ending, kill) = (session.Arguments[0], session.Arguments[1]);
        session.Game.EnterGame();
        session.SetCakes(3);
        session.StartLevel(2);
        session.Move(leaving: 9);

        var saves = 0;
        UserInfoManager.Instance.Saved += () =>
        {
            if (kill == $"{AfterSave}{++saves}")
                Session.AwaitKill($"{Killed} after {kill}");
        };
        if (ending == Win)
            session.WinByCollecting();
        else
            session.Move(leaving: 0);

        session.Game.RunUntil(() => Running.state == MatchState.Stoped);
        if (float.TryParse(kill, CultureInfo.InvariantCulture, out var seconds))
        {
            session.Game.RunFor(seconds);
            Session.AwaitKill($"{Killed} {seconds} s after the stop");
        }

        if (ending == Win)
        {
            session.Game.RunUntil(() =>
            {
                session.Game.World.FindComponent<UILevelComplete>()?.OnClick();
                return GameSceneManager.Instance.curSceneType == SceneType.Home;
            });
        }
        else
        {
            session.WaitForPopup<PopupStepOver>();
            session.Game.Click("Content/Leave/Button");
            session.WaitForPopup<PopupTryAgain>();
            session.Game.Click("Close");
        }

        session.WaitForHome();
        Console.WriteLine($"{kill} {saves}");
    }

    /// <summary>Makes the first move of level 2, which holds a cake, and waits for the kill.</summary>
    private static void CutALevelShort(Session session)
    {
        session.Game.EnterGame();
        Console.WriteLine(Progress);

        // No cake comes back by itself while the test runs.
        Info.energyInfo.lastRecoverUTCTime = UserDataReader.Now;
        session.StartLevel(2);
        session.Move(leaving: 5);
        Session.AwaitKill("moved");
    }

    /// <summary>The runs of each ending that no kill cut short: the progress that the next start finds, and the saves.</summary>
    public sealed class UnkilledRuns
    {
        private readonly Dictionary<string, (string Progress, int Saves)> _runs = [];

        public string ProgressAfter(string ending) => Run(ending).Progress;

        public int SavesOf(string ending) => Run(ending).Saves;

        private (string Progress, int Saves) Run(string ending)
        {
            if (_runs.TryGetValue(ending, out var run))
                return run;

            using var computer = new Installation();
            var saves = int.Parse(computer.Play(EndALevel, ending, Never).Split(' ')[^1], CultureInfo.InvariantCulture);
            return _runs[ending] = (computer.Play(ReadProgress), saves);
        }
    }
}
