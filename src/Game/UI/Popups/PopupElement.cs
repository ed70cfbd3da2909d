namespace Kestal.UI;

/// <summary>The screen element of a popup.</summary>
public abstract class PopupElement : BaseUI
{
    public BasePopup popup => SceneObject.RequireComponent<BasePopup>();

    /// <summary>Gives the player's answer and closes. A second click during the exit does nothing.</summary>
    protected void CloseWith(Action? answer)
    {
        if (popup.IsClosing)
            return;

        answer?.Invoke();
        popup.Close();
    }
}
