namespace Kestal.UI;

/// <summary>A small animated item of the interface, which tells of its clips' ends and events.</summary>
public class RigItem : Component
{
    public Rig skeletonGraphic = null!;

    private bool _initialized;

    /// <summary>Raised with the name of a clip that completed.</summary>
    public event Action<string>? CompleteListener;

    public event Action<ClipEvent>? EventListener;

    public virtual void Init()
    {
        if (_initialized)
            return;

        _initialized = true;
        skeletonGraphic.Player.Completed += OnComplete;
        skeletonGraphic.Player.EventRaised += OnEvent;
    }

    public virtual void RemoveAllListeners() => (CompleteListener, EventListener) = (null, null);

    public virtual void Play(string clipName, bool isLoop)
    {
        if (!_initialized)
            Init();
        skeletonGraphic.Play(clipName, isLoop);
    }

    protected virtual void OnEvent(Playback trackentry, ClipEvent e) => EventListener?.Invoke(e);

    protected virtual void OnComplete(Playback trackentry) => CompleteListener?.Invoke(trackentry.Name);

    /// <summary>Plays a clip once, with one callback in place of all listeners.</summary>
    protected void PlayOnce(string clipName, Action? callback)
    {
        RemoveAllListeners();
        CompleteListener += _ => callback?.Invoke();
        Play(clipName, isLoop: false);
    }
}
