using Kestal.Activities;
using Kestal.Boot;
using Kestal.Player;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The way from a fresh start into the game, as a player goes it.</summary>
public static class StartSteps
{
    /// <summary>How often a reader taps on through the opening.</summary>
    private const float TapEverySeconds = 0.5f;

    /// <summary>Game time within which the opening is read through, page turns and cards included.</summary>
    private const float OpeningLimitSeconds = 240;

    /// <summary>Game time within which home has opened the story book, when it does.</summary>
    private const float BookOpensWithin = 1.5f;

    /// <summary>The second story, the last of the first section's that home leads the player to by opening the book.</summary>
    private const int LastGuidedStory = 10102;

    private const string StoryBookKey = "story";
    private const string StoryBookClose = "PopupStory2(Clone)/Book/Close";

    /// <summary>How long home must stay without an introduction before they count as over.</summary>
    private const float QuietHomeSeconds = 2;

    /// <summary>
    /// Records the lessons of home, the wardrobe, the story book and the dress-up screen as behind the player, up to the
    /// recall page's: the daily reward and the activities, which wait for the last two, stay away as in the first days.
    /// </summary>
    public static void PassTheHomeLessons() =>
        Learn([.. Enumerable.Range(Tutorial.Tutorial.TaskBase, TutorialMgr.RecallCase - Tutorial.Tutorial.TaskBase), Tutorial.Tutorial.DynamicBase]);

    /// <summary>Records the last lessons of the task list, the recall page's and the second section's, which open the daily reward and the activities.</summary>
    public static void PassTheLastHomeLessons() =>
        Learn([.. Enumerable.Range(TutorialMgr.RecallCase, Tutorial.Tutorial.TaskBase + Tutorial.Tutorial.TaskCases.Count - TutorialMgr.RecallCase)]);

    /// <summary>
    /// Records the player's story as past the stories that home opens the book for by itself, the second one's dress
    /// given, as for a player who has played her first levels and stories: home is then free after a level.
    /// </summary>
    public static void PassTheGuidedStories()
    {
        var story = UserDataReader.Info.taskInfo;
        if (story.storyId < LastGuidedStory || story is { storyId: LastGuidedStory, status: < StoryStatus.Over })
        {
            UserDataWriter.task_start(LastGuidedStory);
            UserDataWriter.task_status(StoryStatus.Over);
        }

        UserInfoManager.Instance.SaveData();
    }

    /// <summary>
    /// Records the first level's lesson as behind the player: a board opened for a shot plays as the player's current
    /// level, which for a new player is the first, and its lesson would cover the board.
    /// </summary>
    public static void PassTheFirstLevelLesson() => Learn([Tutorial.Tutorial.CaseOfLevel(1)]);

    /// <summary>Records every level's lesson as behind the player, for boards opened as the levels they are.</summary>
    public static void PassTheLevelLessons() =>
        Learn(Enumerable.Range(Tutorial.Tutorial.LevelBase, Tutorial.Tutorial.LevelCases.Count));

    private static void Learn(IEnumerable<int> lessons)
    {
        var record = UserDataReader.Info.tutorialInfo;
        foreach (var id in lessons.Where(id => !record.IsCompleted(id)))
            record.OnTutorialCompleted(id);
        UserInfoManager.Instance.SaveData();
        TutorialMgr.Instance.Init();
    }

    public static bool IsLoaderReady(World world) => world.Find("ClickArea") is { IsActiveInScene: true };

    extension(GameDriver game)
    {
        public void WaitForLoader() => game.RunUntil(() => IsLoaderReady(game.World));

        /// <summary>Clicks the loader away, and waits for the terms, the notice or the Start button.</summary>
        public void LeaveLoader()
        {
            game.Click("ClickArea");
            game.RunUntil(() => Popups.Instance.HasPopup || game.World.Find("Footer/Start") is { IsActiveInScene: true });
            game.RunFor(1);
        }

        public void ClickStart()
        {
            if (Welcome.IsPlayerAgreePrivacy)
                game.Click("Accept");
            game.Click("Footer/Start");
        }

        /// <summary>
        /// The whole way, which logs a new player in as a guest and reads the opening through. Unless the home lessons are
        /// asked for, the player has had them: home is then free, as on any later day.
        /// </summary>
        public void EnterGame(bool withHomeLessons = false)
        {
            game.LeaveLoader();
            game.ClickStart();
            game.RunUntil(() => UserInfoManager.Instance.syncer.State != UserInfoSyncer.Status.None);
            if (!withHomeLessons)
                PassTheHomeLessons();
            if (UserDataReader.Info.taskInfo.configId != 0 || UserDataReader.basis_is_forbidden)
                return;

            game.PlayOpening();

            // Past the lessons, home follows the opening with the story book, which the player closes.
            if (!withHomeLessons)
                game.WaitForHome();
        }

        /// <summary>Waits for the opening to start and taps through it, as a reader would, until it ends.</summary>
        public void PlayOpening()
        {
            game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is InitTask);
            game.TapThroughTask(OpeningLimitSeconds);
        }

        /// <summary>Taps the middle of the screen at a reader's pace until the running task ends.</summary>
        public void TapThroughTask(float limitSeconds) =>
            game.TapUntil(() => TaskManager.Instance.TaskContext is null, limitSeconds);

        /// <summary>Taps the middle of the screen at a reader's pace until the condition holds.</summary>
        public void TapUntil(Func<bool> condition, float limitSeconds = OpeningLimitSeconds)
        {
            var sinceTap = 0f;
            game.RunUntil(() =>
            {
                sinceTap += GameDriver.Step;
                if (sinceTap >= TapEverySeconds)
                {
                    sinceTap = 0;
                    game.Pointer.Click(Display.Size / 2);
                }

                return condition();
            }, limitSeconds);
        }

        /// <summary>Waits until the home page is up and its widgets take clicks, closing the story book that it may open by itself.</summary>
        public void WaitForHome()
        {
            game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
            game.CloseTheStoryBook();
        }

        /// <summary>
        /// During the first section, home opens the story book by itself after a level or a story. This waits for home to
        /// settle and closes the book with its close button, if it came.
        /// </summary>
        public void CloseTheStoryBook()
        {
            game.RunFor(BookOpensWithin);
            if (!Popups.Instance.IsPopupOn(StoryBookKey))
                return;

            // The book ignores its close button while it plays its first page in.
            var sinceTap = TapEverySeconds;
            game.RunUntil(() =>
            {
                sinceTap += GameDriver.Step;
                if (Popups.Instance.IsPopupOn(StoryBookKey) && sinceTap >= TapEverySeconds
                    && game.World.Find(StoryBookClose) is { } close && PointerDriver.CanReach(close))
                {
                    sinceTap = 0;
                    game.Pointer.Click(StoryBookClose);
                }

                return !Popups.Instance.IsPopupOn(StoryBookKey) && Widgets.Instance.WidgetData is { IsCommiting: false };
            }, OpeningLimitSeconds);
        }

        /// <summary>Closes the activities' introductions, which the home page opens by itself one after another.</summary>
        public void CloseTheActivityIntroductions()
        {
            var quiet = 0f;
            game.RunUntil(() =>
            {
                if (Popups.Instance.topPopup?.GetComponent<ActivityPopup>() is { } introduction)
                {
                    introduction.popup.Close();
                    quiet = 0;
                }
                else
                {
                    quiet += GameDriver.Step;
                }

                return quiet >= QuietHomeSeconds;
            });
        }
    }
}
