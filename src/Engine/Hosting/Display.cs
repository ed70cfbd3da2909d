namespace Kestal.Engine;

/// <summary>The screen as the game sees it. It takes the window's shape, at start and whenever the window is resized.</summary>
public static class Display
{
    public static readonly Vector2 DesignSize = new(1136, 640);

    /// <summary>In screen units, whose origin is the bottom-left corner.</summary>
    public static Vector2 Size { get; private set; } = DesignSize;

    /// <summary>Window pixels to one screen unit: below 1 on a window smaller than the design size.</summary>
    public static float WindowScale { get; private set; } = 1;

    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect SafeArea { get; set; }

    /// <summary>The frame rate the window keeps to; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    /// <summary>Raised early in the first frame after the screen took a new size, before that frame's updates.</summary>
    public static event Action? Resized;

    /// <summary>The smallest screen of a window's shape that holds the design size.</summary>
    public static Vector2 ScreenFor(Vector2 windowSize)
    {
        var window = Vector2.Max(windowSize, Vector2.One);
        var scale = window / DesignSize;
        return Vector2.Round(window / MathF.Min(scale.X, scale.Y));
    }

    internal static void Reset(Vector2 size)
    {
        Size = size;
        WindowScale = 1;
        SafeArea = new Rect(Vector2.Zero, size);
        TargetFrameRate = 0;
        VerticalSync = true;
        Resized = null;
    }

    /// <summary>The scale of a window of this size to the screen that takes its shape.</summary>
    public static float WindowScaleFor(Vector2 windowSize)
    {
        var screen = ScreenFor(windowSize);
        return MathF.Min(windowSize.X / screen.X, windowSize.Y / screen.Y);
    }

    /// <returns>Whether the size or the window's scale changed.</returns>
    internal static bool Resize(Vector2 size, float windowScale)
    {
        if (size == Size && windowScale == WindowScale)
            return false;

        Size = size;
        WindowScale = windowScale;
        SafeArea = new Rect(Vector2.Zero, size);
        return true;
    }

    internal static void RaiseResized() => Resized?.Invoke();
}
