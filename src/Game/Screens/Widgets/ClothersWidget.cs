using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>The button to the wardrobe. It is locked until the wardrobe's lesson is done, and then marks new dresses.</summary>
public sealed class ClothersWidget : BaseUI
{
    public BaseWidget widget = null!;
    public Transform bgRoot = null!;
    public CanvasGroup iconRoot = null!;
    public Image? imgLock;
    public SceneObject newMark = null!;

    /// <summary>Says, while the button is locked, what it will open.</summary>
    public ButtonNote lockedNote = null!;

    public bool IsLocked => imgLock is not null && imgLock.Color.A > 0;

    public override void OnEnter()
    {
        if (!TutorialMgr.Instance.IsTaskClothersCompleted)
            ShowLocked();
        else
            RemoveLock();
        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersWidgetPreEnter);
    }

    public override void OnEntered()
    {
        RefreshNewMark();
        EventManager.UnregisterEvent(EventKeys.USER_CLOTH_NEWCLOTH, RefreshNewMark);
        EventManager.RegisterEvent(EventKeys.USER_CLOTH_NEWCLOTH, RefreshNewMark);
        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersWidgetEntered);
    }

    public override void OnExited() => EventManager.UnregisterEvent(EventKeys.USER_CLOTH_NEWCLOTH, RefreshNewMark);

    /// <summary>
    /// Not while the book turns, which would refuse to turn again. A locked button only says what it will open; the
    /// wardrobe's lesson fades the lock before it asks for the tap.
    /// </summary>
    public void OnClicked()
    {
        if (!widget.TakesClicks || BookManager.Instance is { IsIdle: false })
            return;

        if (IsLocked)
        {
            lockedNote.Say();
            return;
        }

        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersWidgetClicked);
        Pages.Instance.Go(Pages.Cloth);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Dress));
    }

    /// <summary>The lesson fades the lock away while it flies its hand here.</summary>
    public void Unlock(float secs)
    {
        iconRoot.Alpha = 1;
        if (imgLock is { } image)
            Tween.Run(this, 1f, 0f, secs, alpha => image.Color = image.Color with { A = alpha });
    }

    /// <summary>Before the lesson, the mark stays as the template has it.</summary>
    public void RefreshNewMark()
    {
        if (TutorialMgr.Instance.IsTaskClothersCompleted)
            newMark.SetActive(UserDataReader.Info.dressInfo.hasNewDress);
    }

    public void Test() => PopupUtils.Name(PopupName.ShowType.New, null);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(EventKeys.USER_CLOTH_NEWCLOTH, RefreshNewMark);
        base.OnDestroy();
    }

    private void ShowLocked()
    {
        iconRoot.Alpha = 0;
        if (imgLock is not null)
            return;

        imgLock = CornerLock.Put(bgRoot);
    }

    private void RemoveLock()
    {
        iconRoot.Alpha = 1;
        imgLock?.SceneObject.Destroy();
        imgLock = null;
    }
}
