using System.Collections;
using System.Runtime.CompilerServices;

namespace Kestal.Engine;

/// <summary>One piece of behaviour or looks on a <see cref="SceneObject"/>. Templates set its public fields by name.</summary>
public abstract class Component : IDestroyable
{
    internal Slots StepSlots;

    private bool _enabled = true;
    private bool _isCreated;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public bool IsAlive { get; private set; } = true;

    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Runs a routine's first step now and the rest frame by frame, for as long as the object stays active.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls back once after some game time, unless the object is deactivated or destroyed first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void Destroy()
    {
        if (IsAlive)
            World.Current.LifeCycle.DestroyLater(this);
    }

    public void DestroyNow()
    {
        Retire();
        SceneObject.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} of {SceneObject}";

    /// <summary>Runs once, inside instantiation or <c>AddComponent</c>, after the template's fields are set; also on inactive objects.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, early in the frame after it was first enabled and before its first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame(float deltaTime)
    {
    }

    /// <summary>The step of rigs, clips and particles: after the routines and before the late updates.</summary>
    protected virtual void OnAnimate(float deltaTime)
    {
    }

    protected virtual void OnLateFrame(float deltaTime)
    {
    }

    /// <summary>Runs while enabled when this object or one above it gets another parent.</summary>
    protected virtual void OnReparented()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Create()
    {
        if (_isCreated || !IsAlive)
            return;

        _isCreated = true;
        World.Current.Guard(this, static component => component.OnCreate());
    }

    /// <summary>Enables or disables it to agree with its own flag and its object.</summary>
    internal void Refresh()
    {
        var shouldRun = _isCreated && _enabled && IsAlive && SceneObject.IsActiveInScene;
        if (shouldRun == IsActiveAndEnabled)
            return;

        if (shouldRun)
            Enable();
        else
            Disable();
    }

    internal void Retire()
    {
        if (!IsAlive)
            return;

        _enabled = false;
        Refresh();
        if (_isCreated)
        {
            _isCreated = false;
            World.Current.Guard(this, static component => component.OnDestroy());
        }

        IsAlive = false;
    }

    internal void RunFirstFrame()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;

        HasStarted = true;
        OnFirstFrame();
    }

    internal void RunFrame()
    {
        if (HasStarted)
            OnFrame(Clock.DeltaTime);
    }

    internal void RunAnimate() => OnAnimate(Clock.DeltaTime);

    internal void RunLateFrame()
    {
        if (HasStarted)
            OnLateFrame(Clock.DeltaTime);
    }

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    internal void RunReparented()
    {
        if (IsActiveAndEnabled)
            World.Current.Guard(this, static component => component.OnReparented());
    }

    private void Enable()
    {
        IsActiveAndEnabled = true;
        World.Current.LifeCycle.Join(this);
        World.Current.Guard(this, static component => component.OnEnable());
    }

    private void Disable()
    {
        IsActiveAndEnabled = false;
        World.Current.LifeCycle.Leave(this);
        World.Current.Guard(this, static component => component.OnDisable());
    }

    /// <summary>The component's place in the list of each frame step.</summary>
    [InlineArray(FrameSteps.Count)]
    internal struct Slots
    {
        private int _first;
    }
}
