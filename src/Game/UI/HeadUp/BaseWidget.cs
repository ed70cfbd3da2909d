namespace Kestal.UI;

/// <summary>The side by which a widget leaves the screen.</summary>
public enum HideDir
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// Makes the screen element on its object a head-up widget, which layouts move between its slots and off screen.
/// </summary>
public sealed class BaseWidget : Component
{
    public const float WidgetEnterDuration = 0.7f;
    public const float WidgetExitDuration = 0.35f;

    /// <summary>The part that moves, anchored to the side that it leaves by.</summary>
    public Box mainTransform = null!;
    public WidgetPos[] poses = [];
    public HideDir hideDir;

    /// <summary>Where the awards that this widget shows fly to.</summary>
    public Transform? flyTo;

    public float enterDuration = WidgetEnterDuration;
    public float exitDuration = WidgetExitDuration;
    public float moveDuration = 0.35f;
    public string enterCureveName = "widget_up_enter";
    public string exitCurveName = "widget_up_exit";
    public string moveCurveName = "widget_move";
    public int exitLeftOffset = -100;
    public int exitRightOffset = 100;
    public int exitUpOffset = 10;
    public int exitDownOffset = -20;

    private readonly UIWidgetLerpAction _move = new();
    private bool _interactable;

    /// <summary>Raised when <see cref="Interactable"/> is set from outside; a layout changes it silently.</summary>
    public event Action<bool>? onInteractableChange;

    public BaseUI baseUI => SceneObject.RequireComponent<BaseUI>();

    public UIState State { get; private set; }

    /// <summary>Where the widget is, or is moving to.</summary>
    public WidgetStatus Status { get; private set; }

    /// <summary>The slot that its last finished move reached.</summary>
    public int posIdx { get; private set; }

    public WidgetItemData? Data { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;

            _interactable = value;
            onInteractableChange?.Invoke(value);
        }
    }

    /// <summary>Whether it should answer a click now: at rest on screen, under a layout that allows it.</summary>
    public bool TakesClicks => State == UIState.Entered && Interactable;

    public Vector3 FlyToPos => flyTo?.Position ?? Vector3.Zero;

    /// <summary>Puts a freshly spawned widget off screen.</summary>
    public void Init()
    {
        _move.StopAction();
        (State, Status, posIdx, _interactable) = (UIState.Exited, WidgetStatus.Exit, WidgetItemData.Hidden, true);
        mainTransform.AnchoredPosition = PosAt(WidgetItemData.Hidden);
    }

    public Vector2 PosAt(int idx)
    {
        if (idx >= 0)
            return poses[idx].Pos;

        var (here, size) = (mainTransform.AnchoredPosition, mainTransform.ExtraSize);
        return hideDir switch
        {
            HideDir.Up => here with { Y = size.Y + exitUpOffset },
            HideDir.Down => here with { Y = exitDownOffset - size.Y },
            HideDir.Left => here with { X = exitLeftOffset - size.X },
            _ => here with { X = size.X + exitRightOffset },
        };
    }

    /// <summary>Starts the move that a layout asks for, from wherever the widget is; a move under way is forgotten.</summary>
    public void Commit(WidgetItemData data)
    {
        var isLeaving = data.status == WidgetStatus.Exit;
        (Data, _interactable) = (data, data.Interactable);
        baseUI.NotifyUIEvent(isLeaving ? LifeEventType.Exit : LifeEventType.Enter);

        (_move.duration, _move.templateName) = (data.status, Status) switch
        {
            (WidgetStatus.Exit, _) => (exitDuration, exitCurveName),
            (_, WidgetStatus.Exit) => (enterDuration, enterCureveName),
            _ => (moveDuration, moveCurveName),
        };
        _move.targetPos = PosAt(data.pos);
        (State, Status) = (UIState.Busing, data.status);
        UIAction.Run(_move, mainTransform.Transform.SceneObject, () => OnMoveComplete(data));
    }

    private void OnMoveComplete(WidgetItemData data)
    {
        posIdx = data.pos;
        data.ReportArrival();

        // The layout's completion may have committed another, which has sent this widget on its way again.
        if (_move.Status == UIActionStatus.Running)
            return;

        State = Status == WidgetStatus.Exit ? UIState.Exited : UIState.Entered;
        baseUI.NotifyUIEvent(Status == WidgetStatus.Exit ? LifeEventType.Exited : LifeEventType.Entered);
    }
}
