using Kestal.Core;
using Kestal.Tasks;

namespace Kestal.Tests.Scenarios;

/// <summary>Random clicks, drags and keys over the whole game, and the faults that they found.</summary>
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

    /// <summary>
    /// This seed taps the wardrobe button while the wardrobe's lesson flies its icon in, within its first thousand inputs;
    /// that once left it on the wardrobe page for good, which the soak calls stuck. It was found with the pointer alone.
    /// The soak goes on until a level is played, or as long as it takes to call the game stuck.
    /// </summary>
    [Fact]
    public void ASoakThatTapsTheWardrobeWhileItsIconFliesInGoesOnToPlayALevel() => _computer.Play(static session =>
    {
        const int toTheWardrobe = 1000;
        const int between = 100;
        using var soak = new Soak(session.Game, seed: 11, pressesKeys: false);
        while (!soak.Seen.Contains("Match") && soak.Inputs < Soak.StuckInputs + toTheWardrobe)
            soak.Run(between);
        Assert.Contains("Match", soak.Seen);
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
