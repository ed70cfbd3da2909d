namespace Kestal.Screens;

/// <summary>The icon in the home page's top row that invites the player to the social page.</summary>
public sealed class FaceBookIcon : BaseUI
{
    public void ShowFaceBookPanel()
    {
        if (Widgets.Instance.Get<BaseWidget>(WidgetType.W_Top) is not { State: UIState.Entered }
            || Popups.Instance.IsPopupOn(PopupFaceBook.Key))
            return;

        PopupUtils.Load<PopupFaceBook>("PopupFacebook", social => social.Init())?.Show();
    }
}
