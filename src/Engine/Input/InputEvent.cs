namespace Kestal.Engine;

/// <summary>The keys that mean something to the game beyond the text they type.</summary>
public enum KeyCode
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
    S,
    G,
}

/// <summary>Something the player did, as the host reports it. Positions are in screen units and may lie off screen.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    /// <summary>The primary button went down or came up.</summary>
    public sealed record PointerButton(Vector2 Position, bool IsDown) : InputEvent;

    /// <summary>The wheel turned; a step away from the player is +1 in y.</summary>
    public sealed record Wheel(Vector2 Steps) : InputEvent;

    /// <summary>A key went down, repeated or came up.</summary>
    public sealed record Key(KeyCode Code, bool IsDown) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    /// <summary>The input method's unfinished text changed.</summary>
    public sealed record Composing(string Text) : InputEvent;
}
