/*
 * Plays the wardrobe's lesson in two runs on one Installation, so that the second finds what the
 * first saved. EnterTheWardrobe stops at the kill, once the page is up and the snapshot is
 * recorded; ResumeOnTheWardrobe then finishes the lesson. The runs hand back what they print, and
 * the test compares that text.
 */
using Kestal.Dress;
using Kestal.Tutorial;

namespace Kestal.Tests.Scenarios;

/// <summary>The wardrobe's lesson cut short by a kill on the wardrobe page: the next start takes it up there.</summary>
public sealed class WardrobeLessonScenarios
{
    private const string Killed = "killed on the wardrobe page";

    [Fact]
    public void AKillOnTheWardrobePageLeadsTheNextStartBackThereUndressedAndExplained()
    {
        using var computer = new Installation();
        var printed = computer.PlayUntilKilled(EnterTheWardrobe);
        Assert.Equal(Killed, printed[0]);

        Assert.Equal($"dress {CommonConfig.NO_CLOTH_ID}, snapshot 0, learned True", computer.Play(ResumeOnTheWardrobe));
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    /// <summary>
    /// A missing guide gives false too, so this can be polled from the start; a tap sent before the
    /// hole is active, or while the guide intercepts, would come too early.
    /// </summary>
    private static bool IsWaitingForTheTap => Lessons.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    /// <summary>A new player follows the wardrobe icon to its button and taps it; the kill comes as the page enters.</summary>
    private static void EnterTheWardrobe(Session session)
    {
        var game = session.Game;
        game.EnterGame(withHomeLessons: true);
        game.RunUntil(() => Lessons.curCaseOn is TaskClothers lesson && lesson.nextStep == lesson.Step_2);
        game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
        game.RunUntil(() => Lessons.curCaseOn is TaskClothers lesson && lesson.nextStep == lesson.Step_4 && IsWaitingForTheTap);
        game.Click("Clothers/Main/Button");
        // Both have to hold before the kill: without the recorded snapshot the next start would
        // have no lesson to return to.
        game.RunUntil(() => ClothersPage.Current is not null && UserDataReader.Info.tutorialInfo.TutoSnap == TutorialMgr.WardrobeSnapCase);
        Session.AwaitKill(Killed);
    }

    private static void ResumeOnTheWardrobe(Session session)
    {
        var game = session.Game;
        game.EnterGame(withHomeLessons: true);
        game.RunUntil(() => ClothersPage.Current is { IsChanging: false } && Lessons.IsCaseOn(TutorialMgr.WardrobeSnapCase) && IsWaitingForTheTap);
        // The dress is read before the tap and the record after it, when the lesson must be
        // closed.
        var dress = ClothersPage.Current!.CurDressId;
        game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
        var record = UserDataReader.Info.tutorialInfo;
        Console.Write($"dress {dress}, snapshot {record.TutoSnap}, learned {record.IsCompleted(TutorialMgr.WardrobeSnapCase)}");
    }
}
