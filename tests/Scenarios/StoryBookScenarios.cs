using Kestal.Tasks;
using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The story book played with the pointer: the first two stories, with the study that the second one asks for.</summary>
public sealed class StoryBookScenarios : IDisposable
{
    private const string TaskBook = "Widget/Daily/Main/Button";
    private const string Page = "PopupStory2(Clone)/Book";
    private const string Start = Page + "/Requires/StoryRequires(Clone)/Do/Start";
    private const string ArtCard = Page + "/Requires/StoryRequires(Clone)/Cards/StoryRequireItem_Art";
    private const string Claim = Page + "/Awards/StoryAwards(Clone)/Claim";
    private const float TaskSeconds = 300;

    /// <summary>Past the third level, which opens the task book, with the stars of the levels won; the next start takes them up.</summary>
    private const int LevelReached = 4;
    private const int StarsWon = 3;

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void TheFirstStoryThenAStudyAndTheSecondStoryAreTakenFromTheBookAndTheSecondGivesTheFirstDress()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            StartSteps.PassTheLastHomeLessons();
            (Info.levelInfo.level, Info.packageInfo.star) = (LevelReached, StarsWon);
            UserDataService.Save();
        });

        var shown = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            session.ClaimTheDailyReward();
            session.CloseTheActivityIntroductions();
            var dresses = UserDataReader.package_get_cnt(StoryPageViewData.StarterDress);

            OpenBook(session);
            session.Game.Click(Start);
            PlayTask<StoryTask>(session);

            OpenBook(session);
            TapTheStoryText(session);
            Assert.Equal((10102, StoryStatus.Unlocked), (Info.taskInfo.storyId, Info.taskInfo.status));
            session.Game.Click(ArtCard);
            PlayTask<StudyTask>(session);

            OpenBook(session);
            Assert.Equal(StoryStatus.CanDo, Info.taskInfo.status);
            session.Game.Click(Start);
            PlayTask<StoryTask>(session);

            OpenBook(session);
            Assert.Equal(StoryStatus.Award, Info.taskInfo.status);
            session.Game.Click(Claim);
            session.Game.RunUntil(() => !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && Pages.Instance.IsIn(Pages.Main));
            session.Game.RunFor(3);
            Assert.Equal(dresses + StoryPageViewData.StarterDressPair, UserDataReader.package_get_cnt(StoryPageViewData.StarterDress));
            Console.WriteLine(KString.Format("{0} {1}", Info.taskInfo.storyId, Info.taskInfo.status));
        });

        var again = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            Console.WriteLine(KString.Format("{0} {1}", Info.taskInfo.storyId, Info.taskInfo.status));
        });
        Assert.Equal("10102 Over", shown.Trim());
        Assert.Equal(shown, again);
    }

    /// <summary>Home coming back from a story opens the book by itself while the first section runs; else the task book does.</summary>
    private static void OpenBook(Session session)
    {
        session.Game.RunUntil(() => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey)
            || session.Game.World.Find(TaskBook) is { } book && PointerDriver.CanReach(book));
        if (!Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey))
            session.Game.Click(TaskBook);
        session.Game.RunUntil(() => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));

        // The book takes its first status action once it has entered, and is busy until that ends.
        session.Game.RunFor(1);
        session.Game.RunUntil(() => Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject
            .RequireComponent<PopupStory>().IsBusy == false || TopScreen<UIStoryDesc>() is { IsClickable: true });
        session.Game.RunFor(1);
    }

    private static void TapTheStoryText(Session session)
    {
        session.Game.Pointer.Click(TopScreen<UIStoryDesc>()!.SceneObject);
        session.Game.RunUntil(() => Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject
            .RequireComponent<PopupStory>().IsBusy == false);
        session.Game.RunFor(1);
    }

    private static void PlayTask<T>(Session session)
        where T : Kestal.Tasks.Task
    {
        session.Game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is T);
        session.Game.TapThroughTask(TaskSeconds);

        // Home then opens the book by itself, during the first section, which the next step takes up.
        session.Game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
    }

    private static T? TopScreen<T>()
        where T : Component =>
        UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<T>();
}
