using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>The second story's start: once its requirements are met, the narrator points at the button that starts it.</summary>
public sealed class TaskStoryTwo : StoryPageCase
{
    public const string FlowKey = "TT_6_Study1";

    /// <summary>Where the narrator's line stands beside the standard place, clear of the button.</summary>
    public Vector3 Step2PosOffset = new(60, 180, 0);

    [NonSerialized] public SceneObject? signDoBtn;

    protected override Action<TutoMsgType, TutoMsgData?> FirstStep => Step_1;

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageDoBtnShowed)
            return;

        nextStep = null;
        var button = Find(TutorialPaths.DoButtonMarker).Transform.Parent!.SceneObject;
        signDoBtn = button;
        FloatUp(button);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => Guide.ShowArrow(button.Transform, (int)Dir.Down, done, StoryBookPages.In(Guide.uiRoot))),
                new WaitAction(done => ShowDialog(TutoRigType.Cat, "k.tuto_tomel_3_1", Step2PosOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(button);
                nextStep = Step_2;
            });

        // Its end is the story's own, which never reports it.
        Report(FlowKey, TutoType.Start);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (!IsClick(msgType, data, StoryRequires.StartClickedText))
            return;

        if (signDoBtn.IfAlive() is { } button)
            FloatDown(button);
        Finish();
    }
}
