/*
 * Plays a new player's opening, and a visit to a lady, across several starts of one computer. A
 * session's printed lines come back from Play or PlayUntilKilled, and the next session starts from
 * what the last one left saved. The killed sessions print where they have got to and then sleep,
 * so the kill finds them at a known point. DressCounts and GivenOnce write held and promised
 * dresses in the same form, so comparing two strings shows a dress missing or given twice.
 */
using Kestal.Dress;
using Kestal.Screens;
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>A new player's first start: the opening plays on the home street before anything else, and only once.</summary>
public sealed class OpeningScenarios : IDisposable
{
    private const string InThePark = "park";
    private const int Park = 1002;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the sessions of one test share
    /// this computer and other tests don't.
    /// </summary>
    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ANewPlayerReadsTheOpeningOnTheHomeStreetAndAReturningOneComesStraightHome()
    {
        var first = _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.Game.RunUntil(() => UIDialog.Current is { IsShow: true });
            Assert.IsType<InitTask>(TaskManager.Instance.TaskContext?.Task);
            Assert.Equal(PageIds.Home, BookManager.Instance.sceneState.CurrScene.id);
            Assert.False(Pages.Instance.IsIn(Pages.Main));

            session.Game.TapThroughTask(limitSeconds: 240);
            session.Game.WaitForHome();
            // The task id has moved on to 1 here. After a kill in mid-opening it is still 0, which
            // is what makes the opening play again.
            Assert.Equal((1, PageIds.Home), (Info.taskInfo.configId, BookManager.Instance.sceneState.CurrScene.id));
            Assert.Equal(RelationProgress.Visitable, UserDataReader.relation_get(3001)?.progress);
            Console.Write(DressCounts());
        });

        var again = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            Assert.Null(TaskManager.Instance.TaskContext);
            Console.Write(DressCounts());
        });
        Assert.Equal((GivenOnce, GivenOnce), (first, again));
    }

    [Fact]
    public void AKillInTheMiddleOfTheOpeningPlaysItAgainFromItsStartAndGivesItsDressesOnce()
    {
        // The session prints its line once the scene is the park, then sleeps, so the opening is
        // begun but not finished when the kill comes.
        var printed = _computer.PlayUntilKilled(session =>
        {
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.Game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is InitTask);
            session.Game.TapUntil(() => BookManager.Instance.sceneState.CurrScene.id == Park);
            Console.WriteLine(InThePark);
            Thread.Sleep(Timeout.Infinite);
        });
        Assert.Equal([InThePark], printed);

        var once = _computer.Play(session =>
        {
            // Read before the loader is left, so the 0 comes from what the killed session saved
            // and not from anything that this one plays.
            Assert.Equal(0, Info.taskInfo.configId);
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.Game.RunUntil(() => UIDialog.Current is { IsShow: true });
            Assert.Equal(PageIds.Home, BookManager.Instance.sceneState.CurrScene.id);
            session.Game.TapThroughTask(limitSeconds: 240);
            session.Game.WaitForHome();
            Console.Write(DressCounts());
        });
        // The opening was begun twice but finished once, so a dress handed out at both attempts
        // would show a count above its award.
        Assert.Equal(GivenOnce, once);
    }

    [Fact]
    public void AVisitCutShortByAKillStartsAgainOnceTheBookHasTurnedToTheHomeStreet()
    {
        var printed = _computer.PlayUntilKilled(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            var visit = new VisitTask();
            visit.InitWith(new VisitInfo(cost: 1));
            visit.Start();
            // A lady whose home the player has not seen yet shows her place's card first.
            session.Game.RunUntil(() => UIDialog.Current is { IsShow: true } || session.Game.World.FindComponent<UnLockScene>() is { SceneObject.IsActive: true });
            // If no task were pending this would print an empty line, and the comparison with
            // Visit below would fail.
            Console.WriteLine(Info.taskInfo.taskPending?.TaskType);
            Thread.Sleep(Timeout.Infinite);
        });
        Assert.Equal([nameof(TaskType.Visit)], printed);

        // Nothing here creates a visit, so the VisitTask that comes up after the start can come
        // only from the pending task that was saved.
        var resumed = _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.Game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is VisitTask);

            // The book opens on its cover: at the visit's start it stands on the home street.
            Console.Write($"{BookManager.Instance.sceneState.CurrScene.id == PageIds.Home} {Info.taskInfo.taskPending?.TaskType}");
        });
        Assert.Equal($"True {nameof(TaskType.Visit)}", resumed);
    }

    /// <summary>Each dress of the opening, with the count that it gives.</summary>
    private static string GivenOnce =>
        string.Join(",", DressManager.GetAwardsByInitTask().Select(dress => $"{dress.Key}:{dress.Value}"));

    /// <summary>
    /// Walks the same awards in the same order as GivenOnce, but prints the count in the player's
    /// package: an award of 1 given twice reads 2 here and 1 there.
    /// </summary>
    private static string DressCounts() =>
        string.Join(",", DressManager.GetAwardsByInitTask().Select(dress => $"{dress.Key}:{UserDataReader.package_get_cnt(dress.Key)}"));
}
