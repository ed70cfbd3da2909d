using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// A lesson of the story book that starts as the book begins to enter and swallows taps until the part it teaches has come.
/// A book that comes to rest without that part lets the taps through, and one that closes first sends the lesson back to
/// wait for the next opening, so that a part that cannot come never holds the book.
/// </summary>
public abstract class StoryPageCase : TaskStepCase
{
    /// <summary>The step that waits for the part of the book that the lesson teaches.</summary>
    protected abstract Action<TutoMsgType, TutoMsgData?> FirstStep { get; }

    /// <summary>Whether the lesson has started and still waits for its first step.</summary>
    public bool IsAwaitingFirstStep => nextStep is { } step && step == FirstStep;

    private static bool IsBookAtRest =>
        Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.GetComponent<PopupStory>() is { IsAtRest: true };

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPagePreEnter || !CanStart())
            return false;

        Begin(FirstStep);
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType == TutoMsgType.StoryPageExited && IsAwaitingFirstStep)
        {
            nextStep = null;
            guide?.Hide();
            Manager.OnTutoRequeue(this);
            return;
        }

        base.OnMsg(msgType, data);
    }

    /// <summary>A test of the player's state beside the book's opening.</summary>
    protected virtual bool CanStart() => true;

    protected override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (IsAwaitingFirstStep && guide is { IsIntercepting: true } shown && IsBookAtRest)
            shown.Hide();
    }
}
