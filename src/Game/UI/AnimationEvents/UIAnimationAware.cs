namespace Kestal.UI;

/// <summary>Starts an item's animation for an event after a delay, and calls back once when that has ended.</summary>
public delegate void UIAnimationHandler(int type, float delay, Action callback);

/// <summary>An item of a panel that animates when its <see cref="UIAnimationHolder"/> fires.</summary>
public class UIAnimationAware : Component
{
    public const int CommonEnter = (int)UIAnimationType.Enter;
    public const int CommonExit = (int)UIAnimationType.Exit;

    /// <summary>Seconds added to every delay that this item receives.</summary>
    public float baseDelay;

    public event UIAnimationHandler? AwareEventListener;

    public void AddListener(UIAnimationHandler call) => AwareEventListener += call;

    public void RemoveAllListeners() => AwareEventListener = null;

    public void OnUiEvent(int evt, Action callback) => OnUiEvent(evt, 0, callback);

    /// <summary>Passes the event on. An item without handlers has nothing to wait for.</summary>
    public virtual void OnUiEvent(int evt, float animDelay, Action callback)
    {
        if (AwareEventListener is { } handlers)
            handlers(evt, baseDelay + animDelay, callback);
        else
            callback();
    }
}
