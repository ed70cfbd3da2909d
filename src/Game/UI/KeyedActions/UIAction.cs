namespace Kestal.UI;

public enum UIActionStatus
{
    Idle,
    Running,
}

/// <summary>Animates a screen element, or does anything else that takes time, and reports when it is done.</summary>
public class UIAction
{
    /// <summary>The duration of an action that ends when something else says so.</summary>
    public const float OpenDuration = -1;

    private SceneObject? _owner;

    public event Action? onActionComplete;

    public UIActionStatus Status { get; private set; }

    /// <summary>Anything that the action's user wants to keep with it.</summary>
    public object? Attachment { get; set; }

    protected SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} was started before Init.");

    /// <summary>Runs an action on an object and then completes; at once, when there is no action.</summary>
    public static void Run(UIAction? action, SceneObject owner, Action onComplete)
    {
        if (action is null)
        {
            onComplete();
            return;
        }

        action.Init(owner, onComplete);
        action.StartAction();
    }

    /// <summary>Sets the object to work on and replaces every completion.</summary>
    public virtual void Init(SceneObject owner, Action? onComplete)
    {
        _owner = owner;
        onActionComplete = onComplete;
    }

    /// <summary>
    /// Starts it and answers its duration. <paramref name="immediately"/> asks it to jump to its end, if it can.
    /// </summary>
    public float StartAction(bool immediately = false)
    {
        Status = UIActionStatus.Running;
        return OnStart(immediately);
    }

    public virtual void FinishAction()
    {
        StopAction();
        onActionComplete?.Invoke();
    }

    /// <summary>Stops it without completing.</summary>
    public virtual void StopAction() => Status = UIActionStatus.Idle;

    protected virtual float OnStart(bool immediately) => 0;
}
