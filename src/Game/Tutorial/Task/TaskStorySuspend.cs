using System.Collections;
using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The story book's tips of the first section: from the suspended list it points a plain arrow at the next thing to do on
/// the book (an open requirement card, the start button or the claim of an award) whenever no other lesson runs. The arrow
/// blocks nothing, and belongs to the player's own story: it goes while the book shows another and comes back with it.
/// </summary>
public sealed class TaskStorySuspend : TutorialCaseUI
{
    public const int LastTippedSection = 101;

    private bool _isTipOn;
    private Vector3 _lastPos;
    private Vector2 _lastSize;
    private bool _isLastPosValid;
    private bool _isInStoryPage;

    public bool IsTipOn => _isTipOn;

    public bool IsInStoryPage => _isInStoryPage;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    public override bool IsValid() => UserDataReader.Info.taskInfo.SectionId <= LastTippedSection;

    /// <summary>Any message starts it; it steps aside a frame later, so that it never holds the screen.</summary>
    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        StartRoutine(WaitToSuspend());
        return true;
    }

    public override bool OnMsgWhenSuspended(TutoMsgType msgType, TutoMsgData? data, bool isCanResume)
    {
        if (!IsValid())
        {
            isSuspended = false;
            guide?.Hide();
            OnCompleted();
            OnTutoEnd();
            return false;
        }

        CheckIsInStoryPage(msgType);
        if (Manager.IsAnyCaseOn)
            return false;

        if (CheckTipEnd(msgType, data))
            OnTipEnd();
        else if (!_isTipOn && _isInStoryPage && !IsBookLeaving)
        {
            _ = TryTriggerStoryTipResume(msgType, data) || TryTriggerStoryRequireTip(msgType, data)
                || TryTriggerStoryDoTip(msgType) || TryTriggerStoryAwardTip(msgType, data);
        }

        return false;
    }

    /// <summary>A book that is closing, or is to close once it has opened, takes the tip with it: no arrow for a leaving part.</summary>
    protected override void OnFrame(float deltaTime)
    {
        if (_isTipOn && IsBookLeaving)
            OnTipEnd();
    }

    private static bool IsBookLeaving =>
        Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.GetComponent<PopupStory>() is { IsLeaving: true };

    public IEnumerator WaitToSuspend()
    {
        yield return null;
        OnSuspend(true);
    }

    private void CheckIsInStoryPage(TutoMsgType msgType)
    {
        if (msgType == TutoMsgType.StoryPagePreEnter)
            _isInStoryPage = true;
        else if (msgType == TutoMsgType.StoryPagePreExit)
            _isInStoryPage = false;
    }

    /// <summary>
    /// Whether the tip shown ends. A book left or turned to another story leaves nothing to come back to, the tip shown or
    /// not: what the old place held may be reached by then, and the arrow would stand there until the next tip moved it.
    /// </summary>
    private bool CheckTipEnd(TutoMsgType msgType, TutoMsgData? data)
    {
        var isLeft = msgType is TutoMsgType.StoryPagePreExit or TutoMsgType.StoryPageExited or TutoMsgType.StoryPageStoryChanged;
        if (isLeft)
            _isLastPosValid = false;
        if (!_isTipOn)
            return false;

        return msgType switch
        {
            TutoMsgType.StoryPageRequiresExited or TutoMsgType.StoryPageHistoryPreEnter => true,
            TutoMsgType.ButtonClicked => data?.other is StoryRequireItem.ClickedText or StoryRequires.StartClickedText or StoryAwards.ClaimClickedText,
            _ => isLeft,
        };
    }

    private void OnTipEnd()
    {
        _isTipOn = false;
        guide?.Hide();
    }

    private bool TryTriggerStoryTipResume(TutoMsgType msgType, TutoMsgData? data)
    {
        var isResume = msgType == TutoMsgType.StoryPageCatHistoryExited
            || (msgType == TutoMsgType.PopUpExited && data?.other == PopUpActionNotEnough.ClosedText);
        if (!isResume || !_isLastPosValid)
            return false;

        CheckGuide();
        OnTipStart(_lastPos, _lastSize);
        return true;
    }

    private bool TryTriggerStoryRequireTip(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageRequireItemEntered || data?.obj is not StoryRequireItem card)
            return false;

        CheckGuide();
        if (!card.Require.IsValid)
            return false;

        OnTipStart(PosOf(card.SceneObject), SizeOf(card.SceneObject));
        return true;
    }

    private bool TryTriggerStoryDoTip(TutoMsgType msgType)
    {
        if (msgType != TutoMsgType.StoryPageDoBtnShowed)
            return false;

        CheckGuide();
        var button = Find(TutorialPaths.DoButtonMarker).Transform.Parent!.SceneObject;
        OnTipStart(PosOf(button), SizeOf(button));
        return true;
    }

    private bool TryTriggerStoryAwardTip(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageStoryAwardBtnShowed || data?.obj is not SceneObject button)
            return false;

        CheckGuide();
        OnTipStart(PosOf(button), SizeOf(button));
        return true;
    }

    private void OnTipStart(Vector3 pos, Vector2 size)
    {
        (_lastPos, _lastSize, _isLastPosValid, _isTipOn) = (pos, size, true, true);
        Guide.ShowArrow(pos, (int)Dir.Down, size, null, StoryBookPages.In(Guide.uiRoot));
    }

    /// <summary>Takes the guide on the first tip, and shows none of its shade or catcher, so that the book stays usable.</summary>
    private void CheckGuide()
    {
        if (guide.IfAlive() is not { } shown)
        {
            shown = guide = Manager.Guide;
            shown.Show();
            shown.stage = TutorialStage.UI;
        }

        shown.Hide();
    }
}
