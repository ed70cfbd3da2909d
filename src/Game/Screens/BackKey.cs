namespace Kestal.Screens;

/// <summary>
/// Escape does what the back key of a phone does: it closes the top popup as its own answer, its close button or its mask
/// would, or in a level asks to leave it. It waits while the player types and while the interface is blocked.
/// </summary>
public sealed class BackKey : Component
{
    private const string CloseButtonName = "Close";

    /// <summary>A text field lets go of the keyboard on the Escape that reaches this frame, so the last frame decides.</summary>
    private bool _wasTyping;

    /// <returns>Whether anything answered.</returns>
    public static bool GoBack() => Popups.Instance.topPopup is { } top ? Close(top) : GameOption.TryLeave();

    protected override void OnFrame(float deltaTime)
    {
        var isTyping = _wasTyping || Input.TextEntryArea is not null;
        _wasTyping = Input.TextEntryArea is not null;
        if (Input.WasPressed(KeyCode.Escape) && !isTyping && !UIManager.Instance.IsBlocked)
            GoBack();
    }

    /// <summary>A popup that has neither, such as a question that must be answered, stays.</summary>
    private static bool Close(BasePopup popup)
    {
        if (popup.IsClosing)
            return false;

        if (popup.GetComponent<IBackKeyAnswer>() is { } answer)
            return answer.OnBackKey();

        if (CloseButtonOf(popup) is { } button)
        {
            SoundManager.Instance.PlayEffect(UISounds.Click);
            button.Click.Raise();
            return true;
        }

        if (!popup.AnswersMask)
            return false;

        popup.OnMaskClicked();
        return true;
    }

    private static Button? CloseButtonOf(BasePopup popup) =>
        popup.SceneObject.SelfAndDescendants(includeInactive: false)
            .Where(part => part.Name == CloseButtonName)
            .Select(part => part.GetComponent<Button>())
            .FirstOrDefault(button => button is { IsUsable: true });
}
