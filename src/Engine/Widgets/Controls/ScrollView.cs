namespace Kestal.Engine;

/// <summary>What a scroll view does when its content is moved past an end.</summary>
public enum ScrollLimit
{
    Unrestricted,
    Elastic,
    Clamped,
}

/// <summary>Moves a larger content behind a viewport by drag and wheel, with inertia. Give the viewport a mask.</summary>
public sealed class ScrollView : Component, IDragTarget, IWheelTarget
{
    private const float WheelStepLength = 60;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;

    /// <summary>How quickly the speed follows the pointer during a drag, per second.</summary>
    private const float SpeedResponse = 20;

    /// <summary>How much of a drag past an end moves the content at first; it gives less and less.</summary>
    private const float Give = 0.55f;

    private Vector2 _velocity;
    private Vector2 _lastPosition;
    private Vector2 _lastNormalized = new(float.NaN);
    private Vector2 _grabOffset;
    private bool _isDragged;

    /// <summary>A child of the viewport.</summary>
    [Authored] public Box Content { get; set; } = null!;

    [Authored] public bool Horizontal { get; set; }
    [Authored] public bool Vertical { get; set; } = true;
    [Authored] public ScrollLimit Limit { get; set; } = ScrollLimit.Elastic;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    [Authored] public float Elasticity { get; set; } = 0.1f;

    [Authored] public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after one second.</summary>
    [Authored] public float Deceleration { get; set; } = 0.135f;

    [Authored] public float WheelSensitivity { get; set; } = 1;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the late update of a frame in which that changed.</summary>
    [Authored] public Signal<Vector2> Scrolled { get; private set; } = new();

    public Box Viewport => Content.Transform.Parent!.Box;

    public Vector2 Velocity => _velocity;

    public bool IsDragged => _isDragged;

    /// <summary>Whether the content lies within its ends rather than past one, where it springs back.</summary>
    public bool IsWithinEnds => Excess() == Vector2.Zero;

    /// <summary>Whether the content rests: held by no drag, gliding not and within its ends.</summary>
    public bool IsSettled => !_isDragged && _velocity == Vector2.Zero && IsWithinEnds;

    /// <summary>From (0, 0) with the content's bottom left in view to (1, 1) with its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, travel) = Measure();
            return new Vector2(travel.X > 0 ? hidden.X / travel.X : 0, travel.Y > 0 ? hidden.Y / travel.Y : 1);
        }
        set
        {
            var (hidden, travel) = Measure();
            Content.AnchoredPosition += (hidden - value * travel) * FreeAxes;
            Stop();
        }
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void Stop() => _velocity = Vector2.Zero;

    void IDragTarget.OnGrab(PointerEvent pointer) => Stop();

    void IDragTarget.OnDragStart(PointerEvent pointer)
    {
        _isDragged = true;
        _grabOffset = Content.AnchoredPosition - (Viewport.ScreenToLocal(pointer.PressPosition, pointer.Camera) ?? default);
    }

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        if (!_isDragged || Viewport.ScreenToLocal(pointer.Position, pointer.Camera) is not { } point)
            return;

        Content.AnchoredPosition += (point + _grabOffset - Content.AnchoredPosition) * FreeAxes;
        var excess = Excess();
        var size = Vector2.Max(Viewport.Size, Vector2.One);
        var stretch = Limit == ScrollLimit.Elastic ? excess * Give * size / (Vector2.Abs(excess) * Give + size) : Vector2.Zero;
        Content.AnchoredPosition += stretch - excess;
    }

    void IDragTarget.OnDragEnd(PointerEvent pointer) => _isDragged = false;

    void IWheelTarget.OnWheel(PointerEvent pointer)
    {
        var steps = pointer.WheelSteps;
        var move = Vertical ? -steps : new Vector2(steps.Y - steps.X, 0);
        Content.AnchoredPosition += move * FreeAxes * WheelStepLength * WheelSensitivity;
        Content.AnchoredPosition -= Excess();
        Stop();
    }

    protected override void OnLateFrame(float deltaTime)
    {
        var seconds = Clock.RealDeltaTime;
        if (!_isDragged)
            Coast(seconds);
        else if (Inertia && seconds > 0)
            TrackSpeed(seconds);

        var normalized = NormalizedPosition;
        if (normalized == _lastNormalized && Content.AnchoredPosition == _lastPosition)
            return;

        (_lastNormalized, _lastPosition) = (normalized, Content.AnchoredPosition);
        Scrolled.Raise(normalized);
    }

    protected override void OnDisable()
    {
        _isDragged = false;
        Stop();
    }

    private void TrackSpeed(float seconds)
    {
        var speed = (Content.AnchoredPosition - _lastPosition) / seconds;
        _velocity = Vector2.Lerp(_velocity, speed, Scalar.Clamp01(seconds * SpeedResponse));
    }

    private void Coast(float seconds)
    {
        var excess = Excess();
        if (excess == Vector2.Zero && _velocity == Vector2.Zero)
            return;

        var move = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            (move[axis], var speed) = Limit == ScrollLimit.Elastic && excess[axis] != 0
                ? SpringBack(excess[axis], _velocity[axis], seconds)
                : Glide(_velocity[axis], seconds);
            _velocity[axis] = MathF.Abs(speed) < RestingSpeed ? 0 : speed;
        }

        Content.AnchoredPosition += move;
        if (Limit == ScrollLimit.Clamped)
            Content.AnchoredPosition -= Excess();
    }

    private (float Move, float Speed) Glide(float speed, float seconds)
    {
        speed = Inertia ? speed * MathF.Pow(Deceleration, seconds) : 0;
        return (speed * seconds, speed);
    }

    /// <summary>One step of a critically damped spring.</summary>
    private (float Move, float Speed) SpringBack(float excess, float speed, float seconds)
    {
        if (Elasticity <= 0)
            return (-excess, 0);

        var rate = 2 / Elasticity;
        var (push, decay) = (speed + rate * excess, MathF.Exp(-rate * seconds));
        var left = (excess + push * seconds) * decay;
        var isBack = left * MathF.Sign(excess) < RestingDistance;
        return isBack ? (-excess, 0) : (left - excess, (speed - rate * push * seconds) * decay);
    }

    /// <summary>How far the content has been moved past its ends.</summary>
    private Vector2 Excess()
    {
        if (Limit == ScrollLimit.Unrestricted)
            return Vector2.Zero;

        var (hidden, travel) = Measure();
        var excess = (Vector2.Clamp(hidden, Vector2.Zero, travel) - hidden) * FreeAxes;
        return excess.Length() < RestingDistance ? Vector2.Zero : excess;
    }

    /// <summary>How much content lies left of and below the view, and how much can. A small content rests by its pivot.</summary>
    private (Vector2 Hidden, Vector2 Travel) Measure()
    {
        var view = Viewport.Rect;
        var size = Vector2.Max(Content.Size * Content.Transform.LocalScale.XY(), view.Size);
        return (view.Min - (Content.Transform.LocalPosition.XY() - size * Content.Pivot), size - view.Size);
    }
}
