namespace Kestal.Engine;

/// <summary>The pointer at the moment of a notification. Positions are in screen units.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    public Vector2 WheelSteps { get; init; }

    /// <summary>The graphic under the pointer.</summary>
    public Graphic? Hit { get; init; }

    /// <summary>The camera of the canvas that was pressed or is pointed at; null for an overlay.</summary>
    public Camera? Camera { get; init; }
}
