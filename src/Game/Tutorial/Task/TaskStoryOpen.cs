using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The story book's opening: the narrator cat wakes and speaks its lines, the player writes a name after the seventh,
/// and the cat goes on with the new name. The story page hands itself over once it has entered, and refreshes when the
/// lesson lets it.
/// </summary>
public sealed class TaskStoryOpen : TutorialCaseUI
{
    public const string FlowKey = "TT_3_Tomel";
    public const string SpeechSubKey = "Tomel_2";
    public const string AfterNameSubKey = "Tomel_3";

    /// <summary>The section whose narrator lines open the book.</summary>
    public const int OpeningSection = 100;

    /// <summary>The line after which the name is asked for: the seventh.</summary>
    public const int NameLine = 6;

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public PopupStory? _story;
    [NonSerialized] public List<string> _sentences = [];
    [NonSerialized] public Action? _tutoEndCB;

    private StoryCat Cat => _story!.StoryCat;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    /// <summary>Starts as the page begins to enter; the page itself drives it from there.</summary>
    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPagePreEnter)
            return false;

        OnTutoStart();
        nextStep = null;
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    public void GoStart(PopupStory story, Action? endCB)
    {
        (_story, _tutoEndCB) = (story, endCB);
        _sentences.Clear();
        _sentences.AddRange(NarratorLines.Of(OpeningSection).Select(line => line.Content_i18n));
        OnName();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start, SpeechSubKey));
    }

    private void OnName() => SceneObject.RunFXAction(new SequenceAction(
        new WaitAction(ShowStoryCat),
        new WaitAction(ShowDialogBeforeName),
        new WaitAction(ShowPopupName),
        new WaitAction(CompletedTuto),
        new WaitAction(ShowDialogAfterName)));

    private void ShowStoryCat(Action completed)
    {
        Cat.Show(completed);
        Cat.CatShow();
        Cat.CatSleep();
    }

    /// <summary>
    /// Every tap moves the cat's lines on, until the tap after the seventh, which asks the name. The book he speaks of is
    /// what this shows, so no shade dims its pages.
    /// </summary>
    private void ShowDialogBeforeName(Action completed)
    {
        Cat.CatWake(() =>
        {
            // A page closed while its cat woke leaves the lesson to start again when the book opens.
            if (_story.IfAlive() is null)
                return;

            Cat.CatHide();
            var dialog = Cat.Dialog;
            Guide.interactBtnCB = dialog.OnClicked;
            dialog.ShowSentenceEnd = index =>
            {
                if (index == NameLine)
                    Guide.interactBtnCB = completed;
            };
            dialog.Show(_sentences, OnDialogEnd);
        });
    }

    /// <summary>The box of his lines goes aside while the name popup stands over it, which it would cut on a short window.</summary>
    private void ShowPopupName(Action completed)
    {
        Guide.Hide();
        Cat.Dialog.PutBoxAside(true);
        WidgetData.Create().ExitAll().Push();
        PopupUtils.Name(PopupName.ShowType.New, completed);
    }

    private void CompletedTuto(Action completed)
    {
        OnCompleted();
        completed();
    }

    /// <summary>The cat speaks on with the new name, written on the page; from here its own dialog leads to the end.</summary>
    private void ShowDialogAfterName(Action completed)
    {
        // The book may have been closed while the name popup went out, and its cat with it: the lesson, learned, ends here.
        if (_story.IfAlive() is not { popup.IsClosing: false } story)
        {
            Guide.Hide();
            OnTutoEnd();
            BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End, SpeechSubKey));
            return;
        }

        // The name popup's way hid the catcher: it takes the taps again, which move the cat's lines on rather than reach the book.
        Guide.Show();
        Guide.InterceptClick(true);
        var dialog = Cat.Dialog;
        Guide.interactBtnCB = dialog.OnClicked;
        story.Sign(UserDataReader.Info.basicInfo.nick ?? "");
        dialog.PutBoxAside(false);
        dialog.OnUserNickChanged();
        dialog.OnClicked();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End, SpeechSubKey));
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start, AfterNameSubKey));
    }

    private void OnDialogEnd()
    {
        KLog.CS(">>> 对话完成 返回函数触发");
        Guide.Hide();
        EndTuto();
    }

    private void EndTuto()
    {
        _tutoEndCB?.Invoke();
        OnTutoEnd();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End, AfterNameSubKey));
    }
}
