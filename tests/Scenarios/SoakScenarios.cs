using Kestal.Core;
using Kestal.Tasks;

namespace Kestal.Tests.Scenarios;

/// <summary>Random clicks and drags over the whole game, and the faults that they found.</summary>
public sealed class SoakScenarios : IDisposable
{
    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ThousandsOfRandomClicksAndDragsRaiseNoErrorAndNeverLeaveTheGameStuck() => _computer.Play(session =>
    {
        using var soak = new Soak(session.Game, seed: 12);
        soak.Run(3000);
        Assert.Superset(new SortedSet<string> { "Home", "Loader", "Match", "PopupTerms", "enter_game" }, soak.Seen);
    });

    [Fact]
    public void ASoakOfTheDefaultLengthOpensTheStoryBookAndPlaysItsStoriesAndTasks() => _computer.Play(session =>
    {
        using var soak = new Soak(session.Game, seed: 1);
        soak.Run(Soak.DefaultInputs);
        Assert.Superset(new SortedSet<string> { DailyTaskWidget.StoryPopupKey, nameof(StoryTask), nameof(StudyTask) }, soak.Seen);
    });

    [Fact]
    public void ADragToTheLeftOnTheHomePageOpensTheRecallPage() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        session.Game.WaitForHome();
        session.Game.RunFor(3);
        session.Game.Pointer.Drag(Display.Size / 2, Display.Size / 2 - new Vector2(300, 0));
        session.Game.RunFor(2);
        Assert.True(Pages.Instance.IsIn(Pages.Recall));
    });
}
