namespace Kestal.UI;

/// <summary>
/// Makes the screen element on its object a popup. It takes the element's enter and exit keys for itself,
/// so an element with animations of its own registers them under the custom keys.
/// </summary>
public sealed class BasePopup : Component
{
    public const string DefaultPopupEnterKey = nameof(DefaultPopupEnterKey);
    public const string DefaultPopupExitKey = nameof(DefaultPopupExitKey);
    public const string CustomPopupEnterKey = nameof(CustomPopupEnterKey);
    public const string CustomPopupExitKey = nameof(CustomPopupExitKey);

    /// <summary>What <see cref="Popups.IsPopupOn"/> knows it by.</summary>
    public string popupKey = "";
    public bool closeWhenClickMask;

    /// <summary>The part that bounces in and out, when that is not the whole popup.</summary>
    public Transform? mainContent;
    public EnterActionKey enterActionKey;
    public ExitActionKey exitActionKey;
    public string popupOpenSound = UISounds.PageOpen;
    public string popupCloseSound = UISounds.PageClose;

    private const float FrameFadeSeconds = 0.25f;

    private QXActionState? _frameFade;

    public BaseUI baseUI => SceneObject.RequireComponent<BaseUI>();

    public UIActionHolder holder => baseUI.ActionHolder;

    public Transform MainContent => mainContent ?? Transform;

    /// <summary>True from the start of closing: handlers test it to ignore a second click.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Called when the popup starts closing.</summary>
    public Action? onPopupClose { get; set; }

    /// <summary>Replaces the usual answer to a press on the mask.</summary>
    public Action? onMaskClicked { get; set; }

    /// <summary>
    /// The widget layout shown when the popup was asked to show. While it is still the current one the popup has chosen no
    /// widgets of its own, so those on show lie under the mask with the rest of the screen it blocks.
    /// </summary>
    internal WidgetData? LayoutBelow { get; private set; }

    public void Show()
    {
        if (Popups.Instance.stack.Contains(this))
            return;

        IsClosing = false;
        LayoutBelow = Widgets.Instance.WidgetData;
        baseUI.Enter();
    }

    public void Close()
    {
        if (IsClosing || !IsAlive)
            return;

        IsClosing = true;
        baseUI.Exit();
    }

    /// <summary>
    /// Fades the frame drawn on the popup's own object out, while an overlay such as a row of awards takes the place of its
    /// content, or back in; the children keep their own looks.
    /// </summary>
    public void ShowFrame(bool isShown)
    {
        SceneObject.StopAction(_frameFade);
        _frameFade = SceneObject.RunAction(new QXGraphicFadeTo(FrameFadeSeconds, isShown ? 1 : 0));
    }

    /// <summary>Whether a press on the mask does anything.</summary>
    public bool AnswersMask => onMaskClicked is not null || closeWhenClickMask;

    public void OnMaskClicked()
    {
        if ((onMaskClicked ?? (closeWhenClickMask ? Close : null)) is not { } answer)
            return;

        SoundManager.Instance.PlayEffect(UISounds.Click);
        answer();
    }

    protected override void OnCreate()
    {
        holder.Register(BaseUI.EnterKey, PopupEnter);
        holder.Register(BaseUI.ExitKey, PopupExit);
    }

    protected override void OnDestroy() => Popups.Instance.OnPopupClose(this);

    private void PopupEnter(Action complete)
    {
        Popups.Instance.OnPopupOpen(this);
        SoundManager.Instance.PlayEffect(popupOpenSound);
        var action = enterActionKey switch
        {
            EnterActionKey.Default => holder.GetOrRegister(DefaultPopupEnterKey, () => new UIPopupEnterAction()),
            EnterActionKey.Custom => holder.Get(CustomPopupEnterKey),
            _ => null,
        };
        UIAction.Run(action, SceneObject, complete);
    }

    private void PopupExit(Action complete)
    {
        IsClosing = true;
        onPopupClose?.Invoke();
        Popups.Instance.OnPopupClose(this);
        SoundManager.Instance.PlayEffect(popupCloseSound);
        var action = exitActionKey switch
        {
            ExitActionKey.Default => holder.GetOrRegister(DefaultPopupExitKey, () => new UIPopupExitAction()),
            ExitActionKey.Custom => holder.Get(CustomPopupExitKey),
            _ => null,
        };
        UIAction.Run(action, SceneObject, complete);
    }
}
