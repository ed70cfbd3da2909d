using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// Composing, once the second story is over: Tracy leads from the wardrobe widget to the compose view, has the first card
/// picked and composed, and talks over the result. The story book then opens by itself once.
/// </summary>
public sealed class TaskMakeDress : TaskStepCase
{
    public const int AfterStory = 10102;
    public const string FlowKey = "TT_8_MakeCloth";
    public static readonly Vector3 WidgetLineOffset = new(90, 15, 0);

    /// <summary>Tracy speaks of the result from the room left of its popup, her words in a narrower box beside its frame.</summary>
    public static readonly Vector3 ResultLineOffset = new(-178, 140, 0);
    public const float ResultLineWidth = 300;

    /// <summary>How far the result popup steps aside to leave Tracy and her words that room.</summary>
    public static readonly Vector3 ResultAside = new(190, 0, 0);

    /// <summary>
    /// Tracy stands clear of the sewing table's frame, her words in a box narrow enough for the room beside it, as she names
    /// the table and again as she sends the player back to the story.
    /// </summary>
    public static readonly Vector3 TableLineOffset = new(352, 0, 0);
    public const float TableLineWidth = 420;

    /// <summary>Tracy stands right of the dimmed make button while she asks for a card, her words under the lit card.</summary>
    public static readonly Vector3 CardLineOffset = new(300, 0, 0);
    public const float ResultAsideSecs = 0.2f;

    [NonSerialized] public SceneObject? dressGo;
    [NonSerialized] public ClothersWidget? dressWidget;
    [NonSerialized] public Vector3 handPos;
    [NonSerialized] public SceneObject? composeBtn;
    [NonSerialized] public SceneObject? itemGo;

    /// <summary>The card whose face <see cref="itemGo"/> is: it takes the tap.</summary>
    [NonSerialized] public SceneObject? itemCard;

    /// <summary>The make button, lifted over the shade to take the tap that the lesson asks for.</summary>
    [NonSerialized] public SceneObject? makeGo;

    /// <summary>The sewing table's way back, lifted over the shade while Tracy sends the player back to the story.</summary>
    [NonSerialized] public SceneObject? backGo;

    /// <summary>The sewing table's title ribbon, lifted over the shade while Tracy names the table.</summary>
    [NonSerialized] public SceneObject? composeTitle;

    /// <summary>Whether the first card of the compose table, which the lesson points at, can be composed.</summary>
    public static bool HasComposable => ClothersPage.FirstComposeCard() is { } first && ClothersPage.IsComposable(first);

    private static bool IsStoryPassed => UserDataReader.Info.taskInfo is { storyId: > AfterStory }
        or { storyId: AfterStory, status: >= StoryStatus.Over };

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType is not (TutoMsgType.StoryPageExited or TutoMsgType.ClothersWidgetEntered) || !IsStoryPassed || !HasComposable)
            return false;

        Begin(Step_1, TutoMsgType.DailyWidgetEntered, () => AreHomeWidgetsIn);
        return true;
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetEntered)
            return;

        nextStep = null;
        ShowBlack(null);
        ShowDialog(TutoRigType.Tracy, "k.tuto_task_clothmake_1", null);
        dressGo = Find(TutorialPaths.ClothersWidget);
        dressWidget = dressGo.RequireComponent<ClothersWidget>();
        FloatUp(dressGo);
        var icon = dressWidget.iconRoot.SceneObject;
        handPos = PosOf(icon);
        Guide.RunWaitStep(
            [
                new WaitAction(done => ShowArrow(icon, (int)Dir.Down, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Tracy, "k.tuto_task_clothmake_1", WidgetLineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(icon);
                Await(Step_2, TutoMsgType.ClothersWidgetClicked, () => ClothersPage.Current is not null);
            });
        Report(FlowKey, TutoType.Start);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersWidgetClicked)
            return;

        if (dressGo.IfAlive() is { } widget)
            FloatDown(widget);
        HideBlack();
        Guide.HideButInteracpt();
        Await(Step_3, TutoMsgType.ClothersPageDressEntered, () => ClothersPage.Current is { IsDressShown: true });
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersPageDressEntered)
            return;

        nextStep = null;
        composeBtn = Find(TutorialPaths.ShowComposeButton);
        FloatUp(composeBtn);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(composeBtn, (int)Dir.Left, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Tracy, "k.tuto_task_clothmake_3", done)),
            ],
            () =>
            {
                ShowHoleThrough(composeBtn);
                AwaitClick(Step_4, ClothersPage.BtnComposeClicked, () => ClothersPage.Current is { Mode: ClothersPage.ShowType.Compose });
            });
    }

    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, ClothersPage.BtnComposeClicked))
            return;

        nextStep = null;
        if (composeBtn.IfAlive() is { } button)
            FloatDown(button);
        Guide.HideButInteracpt();
        Await(Step_4_1, TutoMsgType.ClothersPageComposeEntered, () => ClothersPage.Current is { IsComposeShown: true });
    }

    public void Step_4_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersPageComposeEntered)
            return;

        nextStep = null;
        KLog.D("执行了第4_1步");

        Guide.RunWaitStep(
            [
                new WaitAction(LightTheTable),
                new WaitAction(done => SpeakBesideTheTable("k.tuto_task_clothmake_4", done)),
            ],
            () =>
            {
                ShowHoleThrough();
                nextStep = Step_5;
            });
    }

    public void Step_5(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        LowerTheTitle();
        itemGo = Find(TutorialPaths.FirstComposeCard);
        FloatUp(itemGo);

        // The face has nothing that takes a tap: its card is lifted too, or a popup over the wardrobe would take the tap in the hole.
        itemCard = itemGo.Transform.Parent!.SceneObject;
        FloatUp(itemCard);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(itemGo, (int)Dir.Right, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Tracy, "k.tuto_task_clothmake_5", CardLineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(itemGo);
                nextStep = Step_6;
            });
    }

    public void Step_6(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, ClothItem.ClickedTag))
            return;

        nextStep = null;
        if (itemGo.IfAlive() is { } face)
            FloatDown(face);
        if (itemCard.IfAlive() is { } card)
            FloatDown(card);

        // A card that cannot be composed would leave the compose button dead under the shade.
        if (Find(TutorialPaths.ClothersPage).RequireComponent<ClothersPage>().Selected is not { } chosen
            || !ClothersPage.IsComposable(chosen.GetCid()))
        {
            Guide.Hide();
            Manager.OnTutoRequeue(this);
            return;
        }

        // The table is lit through the shade rather than lifted over it, which would cover the arrow at its button: only the
        // button is lifted, to take the tap. The arrow stands beside it, off the dress it makes.
        var make = makeGo = Find(TutorialPaths.ComposeButton);
        FloatUp(make);
        Guide.RunWaitStep(
            [
                new WaitAction(LightTheTable),
                new WaitAction(done => ShowArrow(make, (int)Dir.Right, done)),
                new WaitAction(done => SpeakBesideTheTable("k.tuto_task_clothmake_make", done)),
            ],
            () =>
            {
                ShowHoleThrough(make);
                nextStep = Step_7;
            });
    }

    public void Step_7(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, ClothersPage.DoCompose))
            return;

        UserEvtResolver.Instance.TutorTriggerEventProvider.sIsEnterFromTaskMakeDressEnd = true;
        LowerTheTitle();
        if (makeGo.IfAlive() is { } make)
            FloatDown(make);
        Guide.HideButInteracpt();
        OnCompleted();
        nextStep = Step_8;
    }

    public void Step_8(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpEntered || data?.other != nameof(PopupComposeResult))
            return;

        nextStep = null;
        var popup = Find(TutorialPaths.ComposeResult).Transform.Parent!.SceneObject;
        popup.RunAction(new QXSequence(
            new QXMoveBy(ResultAsideSecs, ResultAside),
            new QXCallFunc(() =>
            {
                HideBlack();
                HideHoleThrough();
                ShowDialog(TutoRigType.Tracy, "k.tuto_task_clothmake_6", ResultLineOffset, TutoProp.None, () =>
                {
                    Guide.InterceptClick(false);
                    nextStep = Step_9;
                });
                Guide.dialog.Narrow(ResultLineWidth);
            })));
    }

    /// <summary>Keeps its place until the line is in, so a second closing message meanwhile runs it again.</summary>
    public void Step_9(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpExited || data?.other != nameof(PopupComposeResult))
            return;

        // The way back that the line speaks of is lit with it; a tap on it, as anywhere, ends the lesson, and on it also goes back.
        Guide.Show();
        if (backGo.IfAlive() is not { } back)
        {
            back = backGo = Find(TutorialPaths.ComposeBack);
            FloatUp(back);
        }

        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(back, (int)Dir.Left, done)),
                new WaitAction(done => SpeakBesideTheTable("k.tuto_task_clothmake_7", done)),
            ],
            () =>
            {
                ShowHoleThrough();
                nextStep = Step_10;
            });
    }

    public void Step_10(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        var back = backGo.IfAlive();
        if (back is not null)
            FloatDown(back);
        Guide.Hide();
        OnTutoEnd();
        Report(FlowKey, TutoType.End);

        // The tap on the lit way back also goes back, as the line asks, rather than only taking the shade away.
        if (back is not null)
            TutorialGuide.PassTapOn(back);
    }

    /// <summary>
    /// Leaves the sewing table lit in the shade, for Tracy to speak beside it. Its frame is edge enough, so the opening keeps
    /// within the frame, its soft rim too, rather than lighting the page round it, and the title ribbon that stands above the
    /// frame is lifted over the shade rather than lit with the page behind it.
    /// </summary>
    private void LightTheTable(Action done)
    {
        var table = Find(TutorialPaths.ComposeLeft);
        var (pos, size) = (PosOf(table), SizeOf(table) - new Vector2(2 * (TutorialShape.Margin + TutorialShape.RectRim)));
        composeTitle = Find(TutorialPaths.ComposeTitle);
        FloatUp(composeTitle);
        Guide.ShowNormalMask(pos, size, done, TutorialMaskShape.Rect);
    }

    private void LowerTheTitle()
    {
        if (composeTitle.IfAlive() is { } title)
            FloatDown(title);
    }

    private void SpeakBesideTheTable(string key, Action done)
    {
        ShowDialog(TutoRigType.Tracy, key, TableLineOffset, TutoProp.None, done);
        Guide.dialog.Narrow(TableLineWidth);
    }
}
