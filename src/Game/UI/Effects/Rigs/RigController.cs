namespace Kestal.UI;

/// <summary>
/// Plays the clips of its object's rig for a view. Completion callbacks wait for the view's next <see cref="DoUpdate"/>;
/// the callbacks of named events run at once.
/// </summary>
public sealed class RigController : Component
{
    public const float INVALID_ANIMATION_DURATION = 999999;

    private static readonly AnimationPriority EqualPriorities = new();

    private readonly Dictionary<int, TrackInfo> tracks = [];
    private readonly Queue<Action> pendings = [];
    private readonly Dictionary<string, Action> eventAwares = [];

    public AnimationPriority prioritys { get; set; } = EqualPriorities;

    public Rig StkAni => field ??= SceneObject.RequireComponent<Rig>();

    public bool IsShadowEnable
    {
        get => StkAni.CastsShadow;
        set => StkAni.CastsShadow = value;
    }

    /// <summary>Starts afresh for a new owner: what was playing is forgotten and waiting callbacks are dropped.</summary>
    public void Init()
    {
        tracks.Clear();
        pendings.Clear();
        prioritys = EqualPriorities;
    }

    public void Play(
        string name,
        RigTimes times = RigTimes.Once,
        RigTrack track = RigTrack.Default,
        InterruptMode interruptMode = InterruptMode.Callback) =>
        Start(name, times, callback: null, (int)track, interruptMode);

    /// <summary>Plays a clip once, and calls back when it has ended or was interrupted by a play that allows it.</summary>
    public void Play(
        string name, Action? callback, RigTrack track = RigTrack.Default, InterruptMode interruptMode = InterruptMode.Callback) =>
        Start(name, RigTimes.Once, callback, (int)track, interruptMode);

    /// <summary>Stops a track without its callback. A loop past its first round is no longer known here, and plays on.</summary>
    public void Stop(int trackIdx = 0)
    {
        if (tracks.Remove(trackIdx))
            StkAni.Player.Stop(trackIdx);
    }

    /// <summary>Stops every track. Callbacks that already wait are still delivered.</summary>
    public void StopAll()
    {
        StkAni.Player.StopAll();
        tracks.Clear();
    }

    /// <summary>Puts the rig back into its setup pose.</summary>
    public void SetupEmpty() => StkAni.Player.Clear();

    public void DoUpdate(float deltaTime)
    {
        while (pendings.TryDequeue(out var callback))
            callback();
    }

    /// <summary>Sets the one callback of a named event; null removes it.</summary>
    public void SetEventAware(string evtName, Action? callback)
    {
        if (callback is null)
            eventAwares.Remove(evtName);
        else
            eventAwares[evtName] = callback;
    }

    public void SetSkin(string name)
    {
        if (StkAni.Data?.HasSkin(name) == true)
            StkAni.Skin = name;
        else
            KLog.W("There is no skin called {0}", name);
    }

    public float GetAnimationDura(string aniName) => StkAni.LengthOf(aniName) ?? INVALID_ANIMATION_DURATION;

    public void OpenShadow() => IsShadowEnable = true;

    public void CloseShadow() => IsShadowEnable = false;

    protected override void OnCreate()
    {
        StkAni.Player.Completed += OnAnimationComplete;
        StkAni.Player.EventRaised += OnHandleEvent;
    }

    private void Start(string name, RigTimes times, Action? callback, int track, InterruptMode interruptMode)
    {
        var priority = prioritys.Priority(name);
        if (tracks.TryGetValue(track, out var playing))
        {
            if (priority < playing.Priority)
                return;
            if (interruptMode == InterruptMode.Callback)
                OnTrackComplete(playing);
        }

        tracks[track] = new TrackInfo(StkAni.Play(name, times == RigTimes.Loop, track), priority, callback);
    }

    private void OnAnimationComplete(Playback entry)
    {
        if (tracks.TryGetValue(entry.Track, out var info) && info.TrackEntry == entry)
            OnTrackComplete(info);
    }

    private void OnTrackComplete(TrackInfo info)
    {
        tracks.Remove(info.TrackEntry.Track);
        if (info.Callback is { } callback)
            pendings.Enqueue(callback);
    }

    private void OnHandleEvent(Playback entry, ClipEvent e)
    {
        Log.Info(FormattableString.Invariant($"_OnHandleEvent {e.Name} {e.Time}  {entry.Track}"));
        eventAwares.GetValueOrDefault(e.Name)?.Invoke();
    }

    /// <summary>What a track plays, until that first completes.</summary>
    private readonly record struct TrackInfo(Playback TrackEntry, int Priority, Action? Callback);
}
