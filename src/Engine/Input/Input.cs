namespace Kestal.Engine;

/// <summary>The pointer and keyboard in this frame. Hosts and tests drive it through <see cref="Post"/>.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static readonly List<InputEvent> Applied = [];
    private static readonly HashSet<KeyCode> HeldKeys = [];

    /// <summary>In screen units, from the bottom-left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerHeld { get; private set; }
    public static bool WasPointerPressed { get; private set; }
    public static bool WasPointerReleased { get; private set; }
    public static Vector2 WheelSteps { get; private set; }

    /// <summary>This frame's events, in order.</summary>
    public static IReadOnlyList<InputEvent> Events => Applied;

    /// <summary>Where text is being entered, for the input method's window; null when no field has the focus.</summary>
    public static Rect? TextEntryArea { get; set; }

    public static void Post(InputEvent happened) => Waiting.Enqueue(happened);

    public static bool IsHeld(KeyCode key) => HeldKeys.Contains(key);

    public static bool WasPressed(KeyCode key) => Happened(key, isDown: true);

    public static bool WasReleased(KeyCode key) => Happened(key, isDown: false);

    /// <summary>
    /// Takes this frame's events. A press, the movement after it and the release each get a frame of their own,
    /// so that code which polls misses no part of a quick click or flick.
    /// </summary>
    internal static void Advance()
    {
        Applied.Clear();
        WasPointerPressed = WasPointerReleased = false;
        WheelSteps = Vector2.Zero;

        var start = PointerPosition;
        while (!WasPointerPressed && !WasPointerReleased && Waiting.TryPeek(out var next))
        {
            if (next is InputEvent.PointerButton { IsDown: false } && IsPointerHeld && PointerPosition != start)
                break;

            Apply(Waiting.Dequeue());
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        HeldKeys.Clear();
        (PointerPosition, IsPointerHeld, TextEntryArea) = (Vector2.Zero, false, null);
        Advance();
    }

    private static void Apply(InputEvent happened)
    {
        Applied.Add(happened);
        switch (happened)
        {
            case InputEvent.PointerMoved moved:
                PointerPosition = moved.Position;
                break;
            case InputEvent.PointerButton button when button.IsDown != IsPointerHeld:
                PointerPosition = button.Position;
                IsPointerHeld = WasPointerPressed = button.IsDown;
                WasPointerReleased = !button.IsDown;
                break;
            case InputEvent.Wheel wheel:
                WheelSteps += wheel.Steps;
                break;
            case InputEvent.Key { IsDown: true } key:
                HeldKeys.Add(key.Code);
                break;
            case InputEvent.Key key:
                HeldKeys.Remove(key.Code);
                break;
        }
    }

    private static bool Happened(KeyCode code, bool isDown)
    {
        foreach (var happened in Applied)
        {
            if (happened is InputEvent.Key key && key.Code == code && key.IsDown == isDown)
                return true;
        }

        return false;
    }
}
