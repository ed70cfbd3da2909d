using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// The button to the profile book. It is locked until the first lessons are done, and while the game has no profile
/// book, and marks news there.
/// </summary>
public sealed class ProfilesWidget : BaseUI
{
    public BaseWidget widget = null!;
    public Transform bgRoot = null!;
    public CanvasGroup iconRoot = null!;
    public Image? imgLock;
    public SceneObject newMark = null!;

    /// <summary>Says, while the button is locked, what it will open.</summary>
    public ButtonNote lockedNote = null!;

    public bool IsLocked => imgLock is not null;

    public override void OnEnter()
    {
        if (!TutorialMgr.Instance.IsTaskStoryBookCompleted)
            ShowLocked();
        if (!Pages.Has(Pages.Profile))
            ShowLocked();
        else if (imgLock is not null && TutorialMgr.Instance.IsTaskLevelOneDone)
            Unlock();
    }

    public override void OnEntered()
    {
        RefreshMark();
        EventManager.UnregisterEvent(EventKeys.USER_RELATION_NEWMARK, RefreshMark);
        EventManager.RegisterEvent(EventKeys.USER_RELATION_NEWMARK, RefreshMark);
        TutorialMgr.Instance.OnMsg(TutoMsgType.ProfilesWidgetEntered);
    }

    /// <summary>A locked button only says what it will open.</summary>
    public void OnClicked()
    {
        if (!widget.TakesClicks || BookManager.Instance is { IsIdle: false })
            return;

        if (IsLocked)
        {
            lockedNote.Say();
            return;
        }

        Pages.Instance.Go(Pages.Profile);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Info));
    }

    /// <summary>Marks a scene not yet seen on the town map, or news of a character.</summary>
    public void RefreshMark() =>
        SetNewMark(UIMap.HasUnMarkedScene || UserDataReader.relation_get_all().Any(relation => relation.newMark > 0));

    /// <summary>Before the first lesson is done, the mark stays as the template has it.</summary>
    public void SetNewMark(bool isMarked)
    {
        if (TutorialMgr.Instance.IsTaskLevelOneDone)
            newMark.SetActive(isMarked);
    }

    public void ShowLocked()
    {
        iconRoot.Alpha = 0;
        if (imgLock is not null)
            return;

        imgLock = CornerLock.Put(bgRoot);
    }

    public void Unlock()
    {
        iconRoot.Alpha = 1;
        imgLock?.SceneObject.Destroy();
        imgLock = null;
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(EventKeys.USER_RELATION_NEWMARK, RefreshMark);
        base.OnDestroy();
    }
}
