namespace Kestal.UI;

/// <summary>
/// Plays event actions on an element, one at a time, and gives a control its press feedback.
/// An action that is cut short leaves the element where it stood at first.
/// </summary>
public sealed class UIEffect : Component
{
    public Action<bool>? actionFinishCallback;

    private Vector3 _scale;
    private Vector3 _eulerAngles;
    private EventTriggerListener? _listener;
    private Control? _selectable;
    private UIEventAction? _currAction;

    public Dictionary<UIEventType, UIEventAction> actions { get; } = [];

    /// <summary>The anchored position to which the element goes back.</summary>
    public Vector2 OriginPos { get; set; }

    /// <summary>Whether the element answers the pointer.</summary>
    public bool Selectable
    {
        get => _listener is { Enabled: true };
        set
        {
            _listener?.Enabled = value;
            _selectable?.Interactable = value;
        }
    }

    public bool IsShowing => _currAction?.type == UIEventType.EVENT_SHOW;

    public bool IsHiding => _currAction?.type == UIEventType.EVENT_HIDE;

    public bool IsPressing => _currAction?.type is UIEventType.EVENT_UP or UIEventType.EVENT_DOWN;

    public bool IsIdling => _currAction?.type == UIEventType.EVENT_IDLE;

    /// <summary>Plays the action filed under an event, if there is one, and answers its duration.</summary>
    public float OnUIEvent(UIEventType evtType, bool immediately = false) =>
        TriggerAction(actions.GetValueOrDefault(evtType), immediately);

    public float TriggerAction(UIEventAction? action, bool immediately = false)
    {
        if (action is null)
            return 0;

        StopEffect();
        _currAction = action;
        if (IsShowing || IsHiding)
            Selectable = false;
        return action.StartAction(immediately);
    }

    public void StopEffect()
    {
        if (_currAction is not null)
        {
            _currAction.StopAction();
            ResetCurrAction(interrupt: true);
        }

        Transform.LocalScale = _scale;
        Transform.Box.AnchoredPosition = OriginPos;
        Transform.LocalAngles = _eulerAngles;
    }

    /// <summary>The completion that the actions played here are to be given.</summary>
    public void FinishAction() => ResetCurrAction(interrupt: false);

    protected override void OnCreate()
    {
        (_scale, OriginPos, _eulerAngles) = (Transform.LocalScale, Transform.Box.AnchoredPosition, Transform.LocalAngles);
        _selectable = GetComponent<Control>();
        if (_selectable is null)
            return;

        File(new UIClickDownAction { type = UIEventType.EVENT_DOWN });
        File(new UIClickUpAction { type = UIEventType.EVENT_UP });
        _listener = EventTriggerListener.Get(SceneObject);
        _listener.onDown += () => AnswerPointer(UIEventType.EVENT_DOWN);
        _listener.onUp += () => AnswerPointer(UIEventType.EVENT_UP);
    }

    /// <summary>A press leaves the element where it is now: a layout or its screen may have moved it since it was made.</summary>
    private void AnswerPointer(UIEventType type)
    {
        if (_currAction is null || IsPressing)
            OriginPos = Transform.Box.AnchoredPosition;
        OnUIEvent(type);
    }

    private void File(UIEventAction action)
    {
        action.Init(SceneObject, FinishAction);
        actions[action.type] = action;
    }

    private void ResetCurrAction(bool interrupt)
    {
        if (IsShowing || IsHiding)
            Selectable = true;
        actionFinishCallback?.Invoke(interrupt);
        _currAction = null;
    }
}
