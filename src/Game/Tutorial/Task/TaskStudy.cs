using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The study that the second story asks for: the narrator points at the art card, whose tap starts a study. It is over by
/// itself once the study is done.
/// </summary>
public sealed class TaskStudy : StoryPageCase
{
    public const int StudyStory = 10102;
    public const string FlowKey = "TT_5_Study";

    /// <summary>Where the narrator's lines stand beside the standard place, clear of the cards.</summary>
    public Vector3 Step2PosOffset = new(60, 180, 0);

    [NonSerialized] public SceneObject? signItem;

    protected override Action<TutoMsgType, TutoMsgData?> FirstStep => Step_1;

    /// <summary>Whether the second story asks no study that the player still lacks.</summary>
    public static bool CheckIsStoryRequireStudyCompleted()
    {
        var story = UserDataReader.Info.taskInfo.storyId;
        if (story != StudyStory)
            return story > StudyStory;

        var requires = UserDataReader.task_curr_story?.Requires ?? [];
        return !requires.Exists(require => require.IsStudy && !UserDataReader.task_is_require_actual_reached(require));
    }

    public override bool IsValid() => !CheckIsStoryRequireStudyCompleted();

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (nextStep is null)
            return;

        if (CheckIsStoryRequireStudyCompleted())
        {
            LowerCard();
            Finish();
            return;
        }

        CheckUIStoryDescClick(msgType, data);
        base.OnMsg(msgType, data);
    }

    /// <summary>The story's text that is shown when a story is over goes at the next tap on the shade.</summary>
    public void CheckUIStoryDescClick(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageStoryDescShowed || data?.obj is not UIStoryDesc desc)
            return;

        KLog.D("玩家可以点击 UIStoryDesc ");
        var shade = Guide;
        shade.interactBtnCB = () =>
        {
            shade.interactBtnCB = null;
            desc.OnClicked();
        };
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageRequireItemEntered)
            return;

        // The card that the words speak of is lit with them; while they wait for a tap anywhere, a tap on it only goes on.
        nextStep = null;
        LiftCard();
        Guide.RunWaitStep(
            [
                new WaitAction(LightCard),
                new WaitAction(done => ShowDialog(TutoRigType.Cat, "k.tuto_tomel_2_1", Step2PosOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough();
                nextStep = Step_2;
            });
        Report(FlowKey, TutoType.Start);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        var card = signItem.IfAlive() ?? LiftCard();

        var (pos, size) = (PosOf(card), SizeOf(card));
        Guide.RunWaitStep(
            [
                new WaitAction(LightCard),
                new WaitAction(done => ShowArrow(pos, (int)Dir.Right, size, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Cat, "k.tuto_tomel_2_2", Step2PosOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(pos, size);
                nextStep = Step_3;
            });
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, StoryRequireItem.ClickedText))
            return;

        LowerCard();
        Finish();
        Report(FlowKey, TutoType.End);
    }

    /// <summary>Lifts the art card over the shade, and the story's name and the heading over the cards, which it is read under.</summary>
    private SceneObject LiftCard()
    {
        var card = signItem = Find(TutorialPaths.ArtCard);
        FloatUp(card);
        foreach (var heading in HeadingsOf(card))
            FloatUp(heading);
        return card;
    }

    /// <summary>
    /// Lays the shade with its opening on the lifted card and its headings, so that they are read on their own page
    /// rather than straight on the dark.
    /// </summary>
    private void LightCard(Action completed)
    {
        if (signItem.IfAlive() is not { } card)
        {
            ShowBlack(completed);
            return;
        }

        var area = GuideSpace.AreaOf(Guide.uiRoot, card.Transform);
        foreach (var heading in HeadingsOf(card))
        {
            var above = GuideSpace.AreaOf(Guide.uiRoot, heading.Transform);
            area = Rect.FromCorners(Vector2.Min(area.Min, above.Min), Vector2.Max(area.Max, above.Max));
        }

        Guide.ShowNormalMask(area.Center.WithZ(), area.Size, completed, TutorialMaskShape.Round);
    }

    private void LowerCard()
    {
        if (signItem.IfAlive() is not { } card)
            return;

        FloatDown(card);
        foreach (var heading in HeadingsOf(card))
            FloatDown(heading);
    }

    private static IEnumerable<SceneObject> HeadingsOf(SceneObject card) =>
        card.GetComponentInParents<StoryRequires>() is { } page
            ? new[] { page.storyName.SceneObject.IfAlive(), page.heading.IfAlive() }.OfType<SceneObject>()
            : [];
}
