using System.Globalization;

namespace Kestal.Desktop;

/// <summary>Where the window stood and how large it was while it was neither full screen nor minimised.</summary>
/// <param name="X">The left edge, in desktop units.</param>
/// <param name="Y">The top edge, in desktop units.</param>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsMaximized)
{
    /// <summary>The key under which the preferences keep it.</summary>
    public const string PreferenceKey = "window";

    /// <summary>Four whole numbers and a flag, as <see cref="ToString"/> writes them; null for anything else.</summary>
    public static WindowPlacement? Parse(string text)
    {
        var numbers = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(WholeNumber).ToArray();
        if (numbers is not [{ } x, { } y, { } width, { } height, { } maximized])
            return null;

        return width > 0 && height > 0 && maximized is 0 or 1 ? new WindowPlacement(x, y, width, height, maximized == 1) : null;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(IsMaximized ? 1 : 0)}");

    /// <summary>
    /// A new window on an area: at the size it asks for, or as much of it as the area holds in the same shape, and in the
    /// middle of the area.
    /// </summary>
    public static WindowPlacement Opening(int width, int height, DesktopArea area)
    {
        var scale = Math.Min(1, Math.Min((double)area.Width / width, (double)area.Height / height));
        var (fitWidth, fitHeight) = (Fitted(width, scale, area.Width), Fitted(height, scale, area.Height));
        return new WindowPlacement(
            area.Left + ((area.Width - fitWidth) / 2), area.Top + ((area.Height - fitHeight) / 2), fitWidth, fitHeight, IsMaximized: false);
    }

    /// <summary>Moved and shrunk as little as it takes to lie within an area, such as the usable part of a display.</summary>
    public WindowPlacement Within(DesktopArea area)
    {
        var (fitWidth, fitHeight) = (Math.Min(Width, area.Width), Math.Min(Height, area.Height));
        return this with
        {
            X = Math.Clamp(X, area.Left, area.Left + area.Width - fitWidth),
            Y = Math.Clamp(Y, area.Top, area.Top + area.Height - fitHeight),
            Width = fitWidth,
            Height = fitHeight,
        };
    }

    /// <summary>A side scaled down to whole units, at least one and no more than there is room for.</summary>
    private static int Fitted(int side, double scale, int room) => Math.Clamp((int)Math.Round(side * scale), 1, room);

    private static int? WholeNumber(string part) =>
        int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
