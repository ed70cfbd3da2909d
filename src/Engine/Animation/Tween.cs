namespace Kestal.Engine;

/// <summary>Changes a value over some game time, until it is done, stopped, or its owner is destroyed.</summary>
public sealed class Tween : IWaitable
{
    private readonly IDestroyable _owner;
    private readonly float _duration;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.Out;
    private Action? _then;
    private bool _swings;
    private float _elapsed;

    private Tween(IDestroyable owner, float duration, Action<float> apply) =>
        (_owner, _duration, _apply) = (owner, duration, apply);

    public bool IsDone { get; private set; }

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress from 0 to 1.</summary>
    public static Tween Run(IDestroyable owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        World.Current.Get<Runner>().Running.Add(tween);
        return tween;
    }

    public static Tween Run(IDestroyable owner, float from, float to, float duration, Action<float> set) =>
        Run(owner, duration, t => set(float.Lerp(from, to, t)));

    public static Tween Run(IDestroyable owner, Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        Run(owner, duration, t => set(Vector3.Lerp(from, to, t)));

    public static Tween Run(IDestroyable owner, Color from, Color to, float duration, Action<Color> set) =>
        Run(owner, duration, t => set(Color.Lerp(from, to, t)));

    /// <summary>Replaces the usual ease, which is <see cref="Ease.Out"/>.</summary>
    public Tween With(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Calls back when it reaches its end; not when it is stopped.</summary>
    public Tween Then(Action done)
    {
        _then += done;
        return this;
    }

    /// <summary>Makes it go there and back until it is stopped.</summary>
    public Tween Swing()
    {
        _swings = true;
        return this;
    }

    public void Stop() => IsDone = true;

    private void Advance(float seconds)
    {
        IsDone |= !_owner.IsAlive;
        if (IsDone)
            return;

        _elapsed += seconds;
        var progress = _duration > 0 ? _elapsed / _duration : 1;
        IsDone = !_swings && progress >= 1;
        _apply(_ease.Apply(_swings ? 1 - MathF.Abs(1 - (progress % 2)) : progress));
        if (progress >= 1 && !_swings)
            _then?.Invoke();
    }

    /// <summary>Steps the tweens of a world.</summary>
    private sealed class Runner : WorldSystem
    {
        public List<Tween> Running { get; } = [];

        protected internal override void OnAnimate(float deltaTime)
        {
            for (int i = 0, count = Running.Count; i < count; i++)
                World.Current.Guard(Running[i], static tween => tween.Advance(Clock.DeltaTime));
            Running.RemoveAll(static tween => tween.IsDone);
        }
    }
}
