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

    /// <summary>Moved and shrunk as little as it takes to lie within an area, such as the usable part of a display.</summary>
    public WindowPlacement Within(int left, int top, int width, int height)
    {
        var (fitWidth, fitHeight) = (Math.Min(Width, width), Math.Min(Height, height));
        return this with
        {
            X = Math.Clamp(X, left, left + width - fitWidth),
            Y = Math.Clamp(Y, top, top + height - fitHeight),
            Width = fitWidth,
            Height = fitHeight,
        };
    }

    private static int? WholeNumber(string part) =>
        int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
