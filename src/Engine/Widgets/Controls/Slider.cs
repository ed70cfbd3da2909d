namespace Kestal.Engine;

/// <summary>A control for choosing a number by dragging from left to right.</summary>
public sealed class Slider : Control, IDragTarget
{
    [Authored] private float _value;

    [Authored] public float Min { get; set; }
    [Authored] public float Max { get; set; } = 1;
    [Authored] public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    [Authored] public Box? Fill { get; set; }

    /// <summary>Moved along its parent, which is the track.</summary>
    [Authored] public Box? Handle { get; set; }

    /// <summary>Raised for every change, by the player or by code.</summary>
    [Authored] public Signal<float> Changed { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetQuietly(value);
            if (_value != old)
                Changed.Raise(_value);
        }
    }

    private Box Track => (Handle ?? Fill)?.Transform.Parent?.Box ?? Transform.Box;

    public void SetQuietly(float value)
    {
        _value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        var share = Scalar.InverseLerp(Min, Max, _value);
        Fill?.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Track.ScreenToLocal(pointer.Position, pointer.Camera) is { } point)
            Value = float.Lerp(Min, Max, Scalar.InverseLerp(Track.Rect.X, Track.Rect.XMax, point.X));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetQuietly(_value);
    }
}
