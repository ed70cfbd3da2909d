using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>The first story on the book: Diz shows its title, on a background of its own for the while, then its start button.</summary>
public sealed class TaskStoryOne : StoryPageCase
{
    public const string FlowKey = "TT_4_Story1";
    public const string TitleBackground = "task_shu_mubiao_bg";

    /// <summary>How wide the narrator's line is, so that it leaves air before the lit title beside it.</summary>
    public const float LineWidth = 440;

    /// <summary>Where the narrator's line stands beside the standard place, clear of the title.</summary>
    public Vector3 LineOffset = new(0, 200, 0);

    [NonSerialized] public SceneObject? signTitle;
    [NonSerialized] public SceneObject? signDoBtn;
    [NonSerialized] public Image? titleBgImg;

    protected override Action<TutoMsgType, TutoMsgData?> FirstStep => Step_1;

    /// <summary>Also starts once the title has shown, and then shows it at once.</summary>
    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType is not (TutoMsgType.StoryPageTitleShowed or TutoMsgType.StoryPagePreEnter))
            return false;

        Begin(Step_1);
        Step_1(msgType, data);
        return true;
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageTitleShowed)
            return;

        nextStep = null;
        var background = Find(TutorialPaths.TitleBgMarker);
        titleBgImg = background.GetOrAddComponent<Image>();
        titleBgImg.TakesPointer = false;
        titleBgImg.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_3, TitleBackground);
        signTitle = background.Transform.Parent!.SceneObject;
        FloatUp(signTitle);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done =>
                {
                    ShowDialog(TutoRigType.Cat, "k.tuto_tomel_1_1", LineOffset, TutoProp.None, done);
                    Guide.dialog.Narrow(LineWidth);
                }),
            ],
            () =>
            {
                // The title answers nothing of its own: any tap on the shade goes on to the start button, as the line says.
                ShowHoleThrough();
                nextStep = Step_2;
            });

        // Its end is reported by the story task, once the first story is completed.
        Report(FlowKey, TutoType.Start);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        if (signTitle.IfAlive() is { } title)
            FloatDown(title);
        titleBgImg.IfAlive()?.DestroyNow();
        var button = Find(TutorialPaths.DoButtonMarker).Transform.Parent!.SceneObject;
        signDoBtn = button;
        FloatUp(button);
        HideDialog();
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => Guide.ShowArrow(button.Transform, (int)Dir.Down, done, StoryBookPages.In(Guide.uiRoot))),
            ],
            () =>
            {
                ShowHoleThrough(button);
                nextStep = Step_3;
            });
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, StoryRequires.StartClickedText))
            return;

        if (signDoBtn.IfAlive() is { } button)
            FloatDown(button);
        Finish();
    }
}
