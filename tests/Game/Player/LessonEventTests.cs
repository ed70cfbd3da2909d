/*
 * Sets the tutorial snap, the completed lessons and the way the home page was entered, then checks
 * which event, if any, the provider offers to lead the player back into a lesson.
 */
using Kestal.Screens;
using Kestal.Tutorial;

namespace Kestal.Tests.Player;

public sealed class LessonEventTests : PlayerStage
{
    /// <summary>
    /// The way of entry can decide: with 101, 102 and 106 completed, coming from a match still
    /// leads to the story, but an app start does not. A snap of 100 gives the clothes event
    /// although lesson 100 is completed.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 100 }, MainPageEnterType.None, "tutor_clothersnap")]
    [InlineData(0, new[] { 100 }, MainPageEnterType.None, null)]
    [InlineData(0, new[] { 100, 101 }, MainPageEnterType.Match, null)]
    [InlineData(0, new[] { 101, 102 }, MainPageEnterType.AppStart, "tutor_story")]
    [InlineData(0, new[] { 101, 102, 106 }, MainPageEnterType.AppStart, null)]
    [InlineData(0, new[] { 101, 102, 106 }, MainPageEnterType.Match, "tutor_story")]
    public void TheHomeLeadsBackIntoTheLessonThatIsDue(int snap, int[] completed, MainPageEnterType from, string? expected)
    {
        Info.tutorialInfo.TutoSnap = snap;
        Array.ForEach(completed, Info.tutorialInfo.OnTutorialCompleted);
        var provider = new TutorTriggerEventProvider(() => { }, () => { }) { enterHomeType = from };
        Assert.Equal(expected, provider.GetEvent()?.EvtName);
    }
}
