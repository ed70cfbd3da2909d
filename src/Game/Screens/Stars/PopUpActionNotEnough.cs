/*
 * Offers a way on when stars run short. Both buttons only close the popup or start the next
 * screen, while OnPopupClose, hung on the popup in OnCreate, tells the listeners how it ended.
 * _isContinued carries the choice between them: set, the continue listener runs; not set, the
 * tutorial gets ClosedText and then the close listener runs.
 */
using Kestal.Tutorial;

using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>Too few stars: levels are where stars come from, so continuing opens the next level, or energy when there is none.</summary>
public sealed class PopUpActionNotEnough : PopupElement
{
    public const string TemplateName = "PopUpActionNotEnough";
    public const string ClosedText = "PopUpActionNotEnoughClickClose";

    public ActionElement act = null!;

    public Action? OnCloseBtnClickedListener;
    public Action? OnContinueBtnClickedListener;

    private WidgetData? _widgetData;
    private bool _isContinued;

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Push();
        act.InitPlay(ActionElement.KeyEnter);
    }

    public override void OnExit()
    {
        _widgetData?.Pop();
        _widgetData = null;
        act.Play(ActionElement.KeyExit);
    }

    public void OnContinueBtnClicked()
    {
        if (_isContinued)
            return;

        // Set before Close, because OnPopupClose reads it and would otherwise treat the choice as
        // a plain closing. It also stops a second tap from opening another screen.
        _isContinued = true;
        popup.Close();
        // With no cake left the energy popup opens; with 1 or more, the player's current level
        // does.
        if (UserDataReader.Info.packageInfo.cake < 1)
            PopupUtils.Energy();
        else
            PopupUtils.EnterGame(UserDataReader.Info.levelInfo.level);
    }

    public void OnCloseClicked() => popup.Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        popup.onPopupClose = OnPopupClose;
    }

    private void OnPopupClose()
    {
        if (_isContinued)
        {
            OnContinueBtnClickedListener?.Invoke();
            return;
        }

        TutorialMgr.Instance.OnMsg(TutoMsgType.PopUpExited, new TutoMsgData(other: ClosedText));
        OnCloseBtnClickedListener?.Invoke();
    }
}
