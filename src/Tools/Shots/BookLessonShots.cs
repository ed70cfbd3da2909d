using Kestal.Config;
using Kestal.Core;
using Kestal.Player;
using Kestal.Screens;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The story book's lessons at their main step: the first story's title, the study, the second story's start, the award, the tip on the claim, the
/// composing at the sewing table and its last line, and the way into the second section.
/// </summary>
public sealed class BookLessonShots : ShotSet
{
    private const float Opened = 4;
    private const float Shown = 1.5f;
    private const int FirstPair = 1110;

    /// <summary>More taps than the cards and popups that stand over home after a section's last story.</summary>
    private const int CardTaps = 12;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("lesson-book-storyone", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            game.CloseTheActivityIntroductions();
            Before(game, 104, 10101, StoryStatus.NewSection);
            OpenBook(game, Opened + 1);
        }),
        new("lesson-book-study-words", game =>
        {
            Before(game, 105, 10102, StoryStatus.Unlocked);
            OpenBook(game);
        }),
        new("lesson-book-study", game =>
        {
            game.Pointer.Click(Display.Size / 2);
            game.RunFor(Shown);
        }),
        new("lesson-book-storytwo", game =>
        {
            Before(game, 106, 10102, StoryStatus.Unlocked, () => UserDataWriter.basic_set_attr(UserAttr.Art, 30));
            OpenBook(game, Opened + 2);
        }),
        new("lesson-book-award", game =>
        {
            Before(game, 107, 10102, StoryStatus.Complete,
                () => UserDataReader.Info.taskInfo.snap.awardPend = [StoryPageViewData.StarterDress * StoryPageViewData.AwardIdScale + 1]);
            TutorialMgr.Instance.OnMsg(TutoMsgType.NormalMsg);
            game.RunFor(0.1f);
            OpenBook(game, Opened + 2);
        }),
        new("lesson-book-award-claim", game =>
        {
            for (var line = 0; line < 3; line++)
            {
                game.Pointer.Click(Display.Size / 2);
                game.RunFor(Shown);
            }
        }),
        new("lesson-book-makedress", game =>
        {
            Before(game, 109, 10102, StoryStatus.Over, () => UserDataWriter.package_add(FirstPair, 2));
            ComeHome(game);
        }),
        new("lesson-book-makedress-table", game =>
        {
            game.Click(TutorialPaths.ClothersWidget + "/Main/Button");
            game.RunFor(Opened);
            game.Click(TutorialPaths.ShowComposeButton);
            game.RunFor(Opened);
        }),
        new("lesson-book-makedress-card", game =>
        {
            game.Pointer.Click(Display.Size / 2);
            game.RunFor(Shown);
        }),
        new("lesson-book-makedress-make", game =>
        {
            game.Pointer.Click(game.World.Find(TutorialPaths.FirstComposeCard)!.Transform.Parent!.SceneObject);
            game.RunFor(Shown);
        }),
        new("lesson-book-makedress-result", game =>
        {
            game.Click(TutorialPaths.ComposeButton);
            game.RunFor(Opened);
        }),
        new("lesson-book-makedress-end", game =>
        {
            Popups.Instance.topPopup!.Close();
            game.RunFor(Opened);
        }),
        new("lesson-book-sectiontwo", game =>
        {
            Popups.Instance.CloseAll();
            Dress.ClothersPage.Current?.TryBack();

            // The sewing lesson asked home to open the book once it is back: that was for its own player, not this one.
            UserEvtResolver.Instance.TutorTriggerEventProvider.sIsEnterFromTaskMakeDressEnd = false;
            game.RunFor(Opened);
            Before(game, 111, 10104, StoryStatus.Over, () =>
            {
                UserDataReader.Info.packageInfo.star = TaskSectionTwo.StarsWanted + 1;
                StarWidget.dataOwner.Refill();
            });
            ComeHome(game);

            // The section's story cards and popups come first; the lesson points at the task book once they are read.
            for (var tap = 0; tap < CardTaps && (World.Current.FindComponent<UIStoryDesc>() is not null || Popups.Instance.HasPopup); tap++)
            {
                if (Popups.Instance.topPopup is { } popup)
                    popup.Close();
                else
                    game.Pointer.Click(Display.Size / 2);
                game.RunFor(Shown);
            }

            game.RunUntil(() => TutorialMgr.Instance.curCaseOn.IfAlive() is TaskSectionTwo { } lesson && lesson.nextStep == lesson.Step_3);
            game.RunFor(Shown);
        }),
    ];

    /// <summary>A player whose task lessons are learned up to one and not from it on, standing at a story.</summary>
    private static void Before(GameDriver game, int lesson, int story, StoryStatus status, Action? setUp = null)
    {
        Popups.Instance.CloseAll();
        TutorialMgr.Instance.Clear();
        game.RunFor(1);
        // The way in passed every lesson of home and the book: those from this one on wait again.
        var record = UserDataReader.Info.tutorialInfo;
        record.CompletedCases.RemoveAll(id => id >= lesson && id < Kestal.Tutorial.Tutorial.TaskBase + Kestal.Tutorial.Tutorial.TaskCases.Count);
        for (var id = Kestal.Tutorial.Tutorial.TaskBase; id < lesson; id++)
        {
            if (!record.IsCompleted(id))
                record.OnTutorialCompleted(id);
        }

        UserDataWriter.task_start(story);
        UserDataReader.Info.taskInfo.status = status;
        setUp?.Invoke();
        TutorialMgr.Instance.Init();
    }

    private static void OpenBook(GameDriver game, float seconds = Opened)
    {
        PopupUtils.Story();
        game.RunFor(seconds);
    }

    /// <summary>The home page's widgets come in again, as after a return home.</summary>
    private static void ComeHome(GameDriver game)
    {
        WidgetData.Create().ExitAll().Push();
        game.RunFor(1);
        Widgets.Instance.SetDefault();
        game.RunFor(Opened);
    }
}
