namespace Kestal.Engine;

/// <summary>The screen as the game sees it. Its size is fixed at start; the window scales the picture to fit.</summary>
public static class Display
{
    public static readonly Vector2 DesignSize = new(1136, 640);

    /// <summary>In screen units, whose origin is the bottom-left corner.</summary>
    public static Vector2 Size { get; private set; } = DesignSize;

    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect SafeArea { get; set; }

    /// <summary>The frame rate the window keeps to; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    internal static void Reset(Vector2 size)
    {
        Size = size;
        SafeArea = new Rect(Vector2.Zero, size);
        TargetFrameRate = 0;
        VerticalSync = true;
    }
}
