using Kestal.Desktop;
using Kestal.Engine;

namespace Kestal.Tests.Showcase;

/// <summary>What a window shows on the display, against a frame of the same state drawn anew and whole.</summary>
public static class ShownFrame
{
    /// <summary>
    /// Asserts that the part of the window on the screen shows, in every other pixel of every other row, what a whole
    /// frame drawn now paints there. The whole frame is left in the back buffer. Where they differ, the two pictures are
    /// left beside the tests as "window-shown.png" and "window-whole.png".
    /// </summary>
    /// <param name="when">Says in a failure what had just happened.</param>
    /// <param name="rounding">How far a channel may be off, where the frame was drawn in parts that the driver rounds apart.</param>
    public static void AssertIsWhole(GameWindow window, string when = "", float rounding = 0)
    {
        var (shown, origin) = window.ReadShown();
        window.Renderer.Draw(window.PixelSize);
        var whole = window.Renderer.ReadPixels();

        // Rows count from the bottom in both pictures; the part shown ends this far above the window's bottom.
        var below = whole.Height - (int)origin.Y - shown.Height;
        var (differing, first) = (0, (X: -1, Y: -1));
        for (var y = 0; y < shown.Height; y += 2)
        {
            for (var x = 0; x < shown.Width; x += 2)
            {
                var off = shown.GetPixel(x, y) - whole.GetPixel((int)origin.X + x, below + y);
                if (MathF.Max(MathF.Abs(off.R), MathF.Max(MathF.Abs(off.G), MathF.Abs(off.B))) <= rounding)
                    continue;
                if (differing++ == 0)
                    first = ((int)origin.X + x, (int)origin.Y + shown.Height - 1 - y);
            }
        }

        if (differing > 0)
        {
            File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "window-shown.png"), shown.ToPng());
            File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "window-whole.png"), whole.ToPng());
        }

        Assert.True(
            differing == 0,
            $"{differing} of {shown.Width * shown.Height / 4} pixels differ from a whole frame{when}, the first at {first} from the top left.");
    }
}
