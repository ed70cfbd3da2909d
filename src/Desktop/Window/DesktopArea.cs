namespace Kestal.Desktop;

/// <summary>A rectangle of the desktop, such as the part of a display that the panels leave to windows.</summary>
/// <param name="Left">The left edge, in desktop units.</param>
/// <param name="Top">The top edge, in desktop units.</param>
public readonly record struct DesktopArea(int Left, int Top, int Width, int Height)
{
    /// <summary>
    /// What is left of it for a window's own content once the frame that a window manager puts around the window is taken
    /// off each side; never less than a unit across.
    /// </summary>
    public DesktopArea Inside(int left, int top, int right, int bottom) =>
        new(Left + left, Top + top, Math.Max(1, Width - left - right), Math.Max(1, Height - top - bottom));
}
