using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// Escape does what the back key of a phone does: it closes the top popup as its own answer, its close button or its mask
/// would, or in a level asks to leave it. It waits while the player types and while the interface is blocked, and while a
/// lesson holds the screen it goes through the lesson's shade as a tap would: it answers only by a button that a tap on
/// its middle would reach, so that it never takes away what the lesson waits on.
/// </summary>
public sealed class BackKey : Component
{
    private const string CloseButtonName = "Close";

    /// <summary>A text field lets go of the keyboard on the Escape that reaches this frame, so the last frame decides.</summary>
    private bool _wasTyping;

    /// <returns>Whether anything answered.</returns>
    public static bool GoBack() => Popups.Instance.topPopup is { } top ? Close(top) : Leave();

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
            return IsTapThrough(answer.AnswerButton.SceneObject) && answer.OnBackKey();

        if (CloseButtonOf(popup) is { } button)
        {
            if (!IsTapThrough(button.SceneObject))
                return false;

            SoundManager.Instance.PlayEffect(UISounds.Click);
            button.Click.Raise();
            return true;
        }

        // A lesson's shade lies over the mask wherever the popup leaves it bare.
        if (!popup.AnswersMask || IsLessonOn)
            return false;

        popup.OnMaskClicked();
        return true;
    }

    /// <summary>In a level, the way out is the menu in its corner.</summary>
    private static bool Leave() =>
        (GameOption.instance is not { } menu || IsTapThrough(menu.optionRoot.Transform.SceneObject)) && GameOption.TryLeave();

    private static bool IsLessonOn => TutorialMgr.Instance.IsAnyCaseOn;

    /// <summary>Whether a tap on the element would reach it through the lesson that holds the screen, if one does.</summary>
    private static bool IsTapThrough(SceneObject element) => !IsLessonOn || PointerDriver.CanReach(element);

    private static Button? CloseButtonOf(BasePopup popup) =>
        popup.SceneObject.SelfAndDescendants(includeInactive: false)
            .Where(part => part.Name == CloseButtonName)
            .Select(part => part.GetComponent<Button>())
            .FirstOrDefault(button => button is { IsUsable: true });
}
