namespace Kestal.Engine;

/// <summary>
/// Where the screen lies in the window: as large as fits, centred. The screen takes the window's shape, so bars are only slivers.
/// </summary>
/// <param name="WindowSize">In the window's own units, which start at its top-left corner.</param>
public readonly record struct Letterbox(Vector2 WindowSize)
{
    /// <summary>Window units to one screen unit.</summary>
    public float Scale => MathF.Min(WindowSize.X / Display.Width, WindowSize.Y / Display.Height);

    private Vector2 Bars => (WindowSize - Display.Size * Scale) / 2;

    public Vector2 ToScreen(Vector2 windowPoint) => Flipped((windowPoint - Bars) / Scale);

    public Vector2 ToWindow(Vector2 screenPoint) => Flipped(screenPoint) * Scale + Bars;

    public Rect ToWindow(Rect screenArea) => new(ToWindow(new Vector2(screenArea.X, screenArea.YMax)), screenArea.Size * Scale);

    private static Vector2 Flipped(Vector2 point) => point with { Y = Display.Height - point.Y };
}
