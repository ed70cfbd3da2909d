using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The way into the second section: once the first section's last story is over and more than three stars are saved, it
/// points at the task book and then, on the book, at the first requirement still open. Without the stars it is passed.
/// </summary>
public sealed class TaskSectionTwo : TaskStepCase
{
    public const int LastStory = 10104;
    public const int FirstSection = 101;
    public const int StarsWanted = 3;

    /// <summary>Alfred's words at the arrow: why the book wants the player again.</summary>
    public const string BookLine = "k.tuto_task_sectiontwo";

    /// <summary>How often the lesson looks whether the popups over home have closed.</summary>
    private const float PopupCheckSeconds = 0.25f;

    [NonSerialized] public SceneObject? dailyGo;
    [NonSerialized] public DailyTaskWidget? dailyWidget;

    public static bool IsStarEnough => UserDataReader.Info.packageInfo.star > StarsWanted;

    /// <summary>Whether the lesson may start; it records itself and ends when it is wanted no more.</summary>
    public bool CheckIsCanTrigger(TutoMsgType msgType)
    {
        var story = UserDataReader.Info.taskInfo;
        if (story.SectionId > FirstSection)
            return Pass();
        if (story is not { storyId: LastStory, status: StoryStatus.Over })
            return false;
        if (IsStarEnough)
            return true;

        return msgType is TutoMsgType.StoryPageEntered or TutoMsgType.StoryPagePreEnter && Pass();
    }

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!CheckIsCanTrigger(msgType) || msgType != TutoMsgType.DailyWidgetEntered)
            return false;

        Begin(Step_1);
        Step_1(msgType, data);
        return true;
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetEntered)
            return;

        nextStep = null;
        HideDialog();
        PointAtTheBook();
    }

    /// <summary>Points at the task book once no popup or story text covers home: under one, the arrow would lie in its shade.</summary>
    private void PointAtTheBook()
    {
        if (!IsAlive)
            return;

        if (Popups.Instance.HasPopup || World.Current.FindComponent<UIStoryDesc>() is not null)
        {
            Guide.Delay(PopupCheckSeconds, PointAtTheBook);
            return;
        }

        dailyGo = Find(TutorialPaths.DailyWidget);
        dailyWidget = dailyGo.RequireComponent<DailyTaskWidget>();
        FloatUp(dailyGo);
        var book = dailyWidget.rootBook;
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(book, (int)Dir.Down, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Alfred, BookLine, TaskStoryBook.LineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(book);
                Await(Step_3, TutoMsgType.DailyWidgetClicked, () => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
            });
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetClicked)
            return;

        if (dailyGo.IfAlive() is { } widget)
            FloatDown(widget);
        Guide.Hide();
        OnCompleted();
        nextStep = Step_4;
    }

    /// <summary>Points at the first card still open; a book that closes with none ends the lesson as well.</summary>
    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType == TutoMsgType.StoryPageExited)
        {
            Step_5(msgType, data);
            return;
        }

        if (msgType != TutoMsgType.StoryPageRequireItemEntered || data?.obj is not StoryRequireItem card)
            return;

        Guide.Hide();
        if (!card.Require.IsValid)
            return;

        ShowArrow(PosOf(card.SceneObject), (int)Dir.Down, SizeOf(card.SceneObject), null);
        nextStep = Step_5;
    }

    /// <summary>Ends with the book; the arrow goes while the book shows another story, and comes back with its cards.</summary>
    public void Step_5(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType == TutoMsgType.StoryPageStoryChanged)
        {
            Guide.Hide();
            nextStep = Step_4;
            return;
        }

        if (msgType != TutoMsgType.StoryPageExited)
            return;

        nextStep = null;
        Guide.Hide();
        OnTutoEnd();
    }

    private bool Pass()
    {
        OnCompleted();
        OnTutoEnd();
        return false;
    }
}
