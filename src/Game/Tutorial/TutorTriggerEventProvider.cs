/*
 * Picks the one home event, if any, that guides the player after the home page opens. GetEvent
 * tries a saved wardrobe lesson, then the first-level lesson, then the story book, and returns
 * null when none applies. The story check also consumes state: it clears the dress-making flag and
 * may reset the entry type, so asking twice can give different answers.
 */
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>The home events that send the player back into an interrupted lesson, or on to the story book.</summary>
public sealed class TutorTriggerEventProvider(Action openFirstLevel, Action openStoryBook) : ResolveEventProvider
{
    private const int Priority = 2;
    private const int WardrobeLesson = Tutorial.TaskBase;
    private const int StoryBookLesson = Tutorial.TaskBase + 2;
    private const int SecondStoryLesson = Tutorial.TaskBase + 6;
    private const int FirstSection = 101;
    private const int LastGuidedStory = 10102;

    /// <summary>Set when the dress-making lesson ends: the story book then opens once, whatever else holds.</summary>
    public bool sIsEnterFromTaskMakeDressEnd;
    public MainPageEnterType enterHomeType;

    private static TutorialInfo Lessons => UserDataReader.Info.tutorialInfo;

    public override ResolveEvent? GetEvent()
    {
        if (Lessons.TutoSnap == WardrobeLesson)
            return Event("tutor_clothersnap", () => Pages.Instance.Go(Pages.Cloth));
        if (TutorialMgr.Instance.IsTaskLevelOneOn)
            return Event("tutor_tasklevelone", openFirstLevel);
        return IsNeedAutoOpenStoryBook() ? Event("tutor_story", openStoryBook) : null;
    }

    public bool IsNeedAutoOpenStoryBook()
    {
        // Reads and clears the flag in one step, so only one call gets true from it.
        if (Interlocked.Exchange(ref sIsEnterFromTaskMakeDressEnd, false))
            return true;
        if (!IsDone(StoryBookLesson))
            return false;
        // Between lessons 102 and 106 the book opens on each visit, whatever the entry type.
        if (!IsDone(SecondStoryLesson))
            return true;

        // Guidance stops from section 102 on, or once story 10102 reaches Over.
        var story = UserDataReader.Info.taskInfo;
        if (story is { SectionId: > FirstSection } or { storyId: LastGuidedStory, status: >= StoryStatus.Over })
            return false;
        if (enterHomeType is MainPageEnterType.Match or MainPageEnterType.TaskComplete or MainPageEnterType.StoryAward)
            return true;

        enterHomeType = MainPageEnterType.None;
        return false;
    }

    /// <summary>
    /// IsEnd counts for every lesson, even one without a recorded id.
    /// </summary>
    private static bool IsDone(int lesson) => Lessons.IsEnd || Lessons.IsCompleted(lesson);

    private static ResolveEvent Event(string name, Action open) => new(name, Priority, events =>
    {
        open();
        events.Resolve(false);
    });
}
