using Kestal.Analytics;
using Kestal.Dress;

namespace Kestal.Tutorial;

/// <summary>
/// Opens the wardrobe: a wardrobe icon grows on the shade, flies into the locked widget as its lock fades, and the player
/// taps the widget; on the wardrobe page the figure is undressed and the page explained. From the page's entry on, a
/// snapshot brings a player who left the game there straight back to the page.
/// </summary>
public sealed class TaskClothers : TaskStepCase
{
    public const string FlowKey = "TT_1_Cloth";
    public const string IconName = "clother_icon";
    public const string IconSprite = "icon_shouye_huanzhuang";
    public const string FirstLine = "k.tuto_task_clother_1";
    public const string PageLine = "k.tuto_task_clother_2";
    public const string ButtonLine = "k.tuto_task_clother_button";

    public Vector3 iconPos;
    public float iconBornDelay = 0.3f;
    public float iconBornSecs = 0.15f;
    public float iconBornScale = 0.8f;
    public float iconBornBig = 1.2f;
    public float flySecs = 1.2f;

    /// <summary>
    /// Where Tracy speaks on the wardrobe page: across from the heroine by its width, clear of her gown, and above or below
    /// the standard place by its height. The heroine keeps to the left edge and the cards to the right on every screen shape.
    /// </summary>
    public Vector3 pageLineOffset;

    [NonSerialized] public SceneObject? dressGo;
    [NonSerialized] public SceneObject? dressIcon;

    /// <summary>The first dress of the wardrobe, lit while Tracy speaks of it.</summary>
    [NonSerialized] public SceneObject? firstDress;
    [NonSerialized] public ClothersWidget? dressWidget;
    [NonSerialized] public Vector3 handPos;
    [NonSerialized] public bool isHasSnap;

    private static TutorialInfo Record => UserDataReader.Info.tutorialInfo;

    public override void Init(int index)
    {
        base.Init(index);
        isHasSnap = index == Record.TutoSnap;
    }

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != (isHasSnap ? TutoMsgType.ClothersPagePreEnter : TutoMsgType.MainPageToEnter))
            return false;

        OnTutoStart();
        if (isHasSnap)
            Step_4_2(msgType, data);
        else
            Await(Step_1, TutoMsgType.DailyWidgetEntered, () => AreHomeWidgetsIn);
        return true;
    }

    private static bool IsPageOpen => ClothersPage.Current is not null;

    public static void DressShowIcon(ClothersWidget widget) => widget.iconRoot.Alpha = 1;

    /// <summary>The icon grows in; taps wait until it has.</summary>
    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetEntered)
            return;

        nextStep = null;
        var icon = new SceneObject(IconName, Guide.uiRoot) { Layer = Guide.uiRoot.SceneObject.Layer };
        var image = icon.AddComponent<Image>();
        image.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, IconSprite);
        image.TakesPointer = false;
        image.SetNativeSize();
        icon.Transform.LocalPosition = iconPos;
        icon.Transform.LocalScale = new Vector3(iconBornScale, iconBornScale, 1);
        icon.SetOpacity(0);
        dressIcon = icon;
        Guide.Carry(icon);

        ShowBlack(null);
        ShowHoleThrough();
        ShowDialog(TutoRigType.Tracy, FirstLine, null);
        icon.RunAction(new QXSequence(
            new QXDelayTime(iconBornDelay),
            new QXSpawn(new QXScaleTo(iconBornSecs, new Vector3(iconBornBig, iconBornBig, 1)), new QXFadeIn(iconBornSecs)),
            new QXCallFunc(() => nextStep = Step_2)));
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start));
    }

    /// <summary>The icon flies into the widget while the widget's lock fades.</summary>
    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick || dressIcon.IfAlive() is not { } icon)
            return;

        nextStep = null;
        HideDialog();
        var widgetGo = Find(TutorialPaths.ClothersWidget);
        dressGo = widgetGo;
        FloatUp(widgetGo);
        var widget = widgetGo.RequireComponent<ClothersWidget>();
        dressWidget = widget;
        handPos = PosOf(widget.iconRoot.SceneObject);
        icon.RunAction(new QXSequence(
            new QXMoveTo(flySecs, handPos),
            new QXCallFunc(() =>
            {
                icon.SetActive(false);
                DressShowIcon(widget);
                Step_3(TutoMsgType.None, null);
            })));
        widget.Unlock(flySecs);
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        // The button is ringed by the shade's opening as every lit button is, and Tracy says what it is for.
        nextStep = null;
        HideDialog();
        var icon = dressWidget!.iconRoot.SceneObject;
        Guide.RunWaitStep(
            [
                new WaitAction(done => Guide.ShowNormalMask(icon.Transform, done, TutorialMaskShape.Circle)),
                new WaitAction(done => ShowArrow(icon, (int)Dir.Down, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Tracy, ButtonLine, TaskMakeDress.WidgetLineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(icon);
                Await(Step_4, TutoMsgType.ClothersWidgetClicked, () => IsPageOpen);
            });
    }

    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersWidgetClicked)
            return;

        if (dressGo.IfAlive() is { } widget)
            FloatDown(widget);
        HideBlack();
        Guide.HideButInteracpt();
        Await(Step_4_2, TutoMsgType.ClothersPagePreEnter, () => IsPageOpen);
    }

    /// <summary>From here a restart comes back to the page: the snapshot is written before the page is made ready.</summary>
    public void Step_4_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersPagePreEnter)
            return;

        Record.TutoSnap = caseIndex;
        nextStep = null;
        var page = Find(TutorialPaths.ClothersPage).RequireComponent<ClothersPage>();
        page.rootBtnToCompose.SceneObject.SetActive(false);
        page.DressNoneForTutorial();
        Await(Step_5, TutoMsgType.ClothersPageDressEntered, () => ClothersPage.Current is { IsDressShown: true });
    }

    public void Step_5(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ClothersPageDressEntered)
            return;

        nextStep = null;
        firstDress = ClothersPage.Current?.ShownCategories.SelectMany(category => category.ShownItems).FirstOrDefault()?.SceneObject;
        if (firstDress is { } dress)
            FloatUp(dress);
        var heroine = ClothersPage.Current is { } page ? PosOf(page.me.SceneObject).X : DIALOG_POS.X;
        var offset = new Vector3(heroine + pageLineOffset.X - DIALOG_POS.X, pageLineOffset.Y, 0);
        Guide.RunWaitStep(
            [new WaitAction(ShowBlack), new WaitAction(done => ShowDialog(TutoRigType.Tracy, PageLine, offset, TutoProp.None, done))],
            () =>
            {
                ShowHoleThrough();
                nextStep = Step_6;
            });
    }

    public void Step_6(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        if (firstDress.IfAlive() is { } dress)
            FloatDown(dress);
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
        Record.ClearTutoSnap();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End));

        // The page's line asks for a dress: the tap that ends the lesson on a card tries that card on.
        TutorialGuide.PassTapOn();
    }
}
