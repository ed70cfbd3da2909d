namespace Kestal.Story;

/// <summary>
/// One background of the dialog panel. A background of a side widens from that side; the others fade. The listeners stay
/// set after a use: each switch sets them anew.
/// </summary>
public sealed class UIDialogBg : Component
{
    /// <summary>Chooses the entrance: a side widens, <see cref="NPCSide.None"/> fades, <see cref="NPCSide.All"/> simply appears.</summary>
    public NPCSide side;

    [NonSerialized] public Action? onShowedListener;
    [NonSerialized] public Action? onHidedListener;

    private UIDialogBgState _state = UIDialogBgState.Hided;
    private UIAction? _currAction;
    private UIAction? _showAction;
    private UIAction? _hideAction;

    public UIDialogBgState State => _state;

    public bool IsShow => _state == UIDialogBgState.Showed;

    public bool IsHide => _state == UIDialogBgState.Hided;

    public void Init()
    {
        SceneObject.SetActive(false);
        _state = UIDialogBgState.Hided;
        _showAction = side switch
        {
            NPCSide.Left or NPCSide.Right => new UIDialogContentShowAction(),
            NPCSide.None => new UIFadeInAction(),
            _ => null,
        };
        _hideAction = side == NPCSide.All ? null : new UIFadeOutAction();
        _showAction?.Init(SceneObject, OnShowComplete);
        _hideAction?.Init(SceneObject, OnHideComplete);
    }

    /// <summary>Widens from the other edge; only a hidden background turns round.</summary>
    public void Face(NPCSide speakerSide)
    {
        if (side is not (NPCSide.Left or NPCSide.Right) || !IsHide)
            return;

        side = speakerSide == NPCSide.Left ? NPCSide.Left : NPCSide.Right;
        var box = Transform.Box;
        var pivot = side == NPCSide.Left ? 0 : 1;
        var x = box.AnchoredPosition.X + (pivot - box.Pivot.X) * box.Size.X;
        box.Pivot = box.Pivot with { X = pivot };
        box.AnchoredPosition = box.AnchoredPosition with { X = x };
    }

    public void Show()
    {
        if (_state == UIDialogBgState.Showed)
            return;

        _currAction?.StopAction();
        _state = UIDialogBgState.Showing;
        SceneObject.SetActive(true);
        Start(_showAction, OnShowComplete);
    }

    public void Hide()
    {
        if (_state == UIDialogBgState.Hided)
            return;

        _currAction?.StopAction();
        _state = UIDialogBgState.Hiding;
        Start(_hideAction, OnHideComplete);
    }

    private void Start(UIAction? action, Action complete)
    {
        _currAction = action;
        if (action is null)
            complete();
        else
            action.StartAction();
    }

    private void OnShowComplete()
    {
        _state = UIDialogBgState.Showed;
        onShowedListener?.Invoke();
    }

    private void OnHideComplete()
    {
        SceneObject.SetActive(false);
        _state = UIDialogBgState.Hided;
        onHidedListener?.Invoke();
    }
}
