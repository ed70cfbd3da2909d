using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Kestal.Engine;

/// <summary>The running engine: its objects, its systems and the frame. A process has one at a time.</summary>
public sealed class World : IDisposable
{
    private static World? _current;

    private readonly Dictionary<Type, WorldSystem> _systemsByType = [];
    private readonly List<WorldSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private ExceptionDispatchInfo? _failure;

    public World(IHost host, Vector2? displaySize = null)
    {
        if (_current is not null)
            throw new InvalidOperationException("A world is already running in this process.");

        _current = this;
        Host = host;
        Random = new Random(host.NextSeed());
        LifeCycle = new LifeCycle(this);
        Routines = new RoutineRunner(this);
        Clock.Reset();
        Input.Reset();
        Display.Reset(displaySize ?? Display.DesignSize);
    }

    /// <summary>
    /// Gives the screen a new size, for a window of a new shape, and the window's pixels to one of its units; the next frame
    /// tells the game and lays out.
    /// </summary>
    public void ResizeDisplay(Vector2 size, float windowScale = 1)
    {
        if (!Display.Resize(size, windowScale))
            return;

        Log.Info($"The screen is now {size.X} x {size.Y}.");
        Post(Display.RaiseResized);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => _current is not null;

    public IHost Host { get; }

    public Scenes Scenes { get; } = new();

    /// <summary>Chance for looks only, such as particles and jitter. Rules take their own seeds from the host.</summary>
    public Random Random { get; }

    /// <summary>The objects without a parent, oldest first.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    public bool IsQuitRequested { get; private set; }

    internal List<SceneObject> RootList { get; } = [];
    internal LifeCycle LifeCycle { get; }
    internal RoutineRunner Routines { get; }

    public T Get<T>()
        where T : WorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var known))
            return (T)known;

        var system = new T();
        _systemsByType.Add(typeof(T), system);
        _systems.Add(system);
        return system;
    }

    /// <summary>Runs one frame.</summary>
    public void Tick(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Input.Advance();
        RunPosted();
        RunSystems(static system => system.OnInput());
        Scenes.Advance();
        LifeCycle.RunFirstFrames();
        LifeCycle.Run(FrameStep.Update);
        Routines.Resume();
        LifeCycle.Run(FrameStep.Animate);
        RunSystems(static system => system.OnAnimate(Clock.DeltaTime));
        LifeCycle.Run(FrameStep.LateUpdate);
        RunSystems(static system => system.OnLayout());
        Routines.ResumeAtEndOfFrame();
        LifeCycle.DestroyPending();
        ThrowIfFailed();
    }

    /// <summary>Runs an action at the start of the next frame. This is the one member that any thread may call.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Logs a failure that the frame survives. Under a strict host it is thrown when the frame ends.</summary>
    public void Report(Exception failure)
    {
        Log.Exception(failure);
        if (Host.IsStrict)
            _failure ??= ExceptionDispatchInfo.Capture(failure);
    }

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void SetPaused(bool paused) => LifeCycle.AnnouncePause(paused);

    /// <summary>
    /// Asked when the player closes the window. Answering true keeps the program running: whoever answered asks again with
    /// <see cref="Quit"/> once the player has decided.
    /// </summary>
    public Func<bool>? QuitGuard { get; set; }

    /// <summary>Asks the host to end the program after this frame, unless the quit guard holds it back.</summary>
    public void RequestQuit()
    {
        if (QuitGuard?.Invoke() != true)
            Quit();
    }

    /// <summary>Ends the program after this frame, guard or not.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Finds an active object by its name, or by the last steps of its path, such as "Adapter/Widget".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var (first, rest) = slash < 0 ? (path, "") : (path[..slash], path[(slash + 1)..]);
        var starts = first.Length == 0
            ? RootList.Where(root => rest.Split('/')[0] == root.Name).Select(root => root.Find(rest[root.Name.Length..]))
            : ActiveObjects().Where(o => o.Name == first).Select(o => o.Find(rest));
        return starts.FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    /// <summary>The first component of a kind on any active object.</summary>
    public T? FindComponent<T>()
        where T : class => ActiveObjects().SelectMany(o => o.Components).OfType<T>().FirstOrDefault();

    public IEnumerable<SceneObject> ActiveObjects() => RootList.SelectMany(root => root.SelfAndDescendants(includeInactive: false));

    /// <summary>Quits: everything is disabled, and only then destroyed.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        foreach (var root in RootList.ToArray())
            root.SetActive(false);
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
        RunSystems(static system => system.OnQuit());
        _current = null;
        ThrowIfFailed();
    }

    private void RunPosted()
    {
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
            Guard(action, static posted => posted());
    }

    private void RunSystems(Action<WorldSystem> step)
    {
        for (var i = 0; i < _systems.Count; i++)
            Guard(_systems[i], step);
    }

    /// <summary>Calls a hook so that its failure is reported and stops nothing else.</summary>
    internal void Guard<T>(T target, Action<T> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    private void ThrowIfFailed()
    {
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }
}
