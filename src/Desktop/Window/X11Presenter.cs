using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestal.Desktop;

/// <summary>
/// Shows only some areas of an X window's back buffer, where its display can copy part of it to the window, and reads
/// back what the window shows. Unlike a swap, the copy leaves the back buffer as it was, so the next frame need be drawn
/// into it only where it changes.
/// </summary>
internal sealed unsafe class X11Presenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private static readonly nuint AllPlanes = nuint.MaxValue;
    private const int ZPixmap = 2;

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nuint _window;

    private X11Presenter(nint copy, nint display, nuint window)
    {
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
        (_display, _window) = (display, window);
    }

    /// <summary>Null where the window is not on an X display, or its display cannot copy part of a back buffer.</summary>
    public static X11Presenter? TryCreate(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return null;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0 || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query))
            return null;

        var names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, screen)) ?? "";
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return names.Split(' ').Contains(Extension) && copy != 0 ? new X11Presenter(copy, display, drawable) : null;
    }

    /// <summary>The window's size in pixels as the display has it now, which may be ahead of the window's own events.</summary>
    public Vector2 Size()
    {
        if (XGetGeometry(_display, _window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
            return Vector2.Zero;
        return new Vector2(width, height);
    }

    /// <summary>
    /// Copies the areas, in pixels from the top left of a back buffer of the given size, to the window; what lies outside
    /// that size is left out.
    /// </summary>
    public void Show(IReadOnlyList<Rect> areas, Vector2 size)
    {
        var height = (int)size.Y;
        foreach (var area in areas)
        {
            var (x, y) = (Math.Max(0, (int)area.X), Math.Max(0, (int)area.Y));
            var (width, rows) = (Math.Min((int)size.X, (int)area.XMax) - x, Math.Min(height, (int)area.YMax) - y);
            // The display counts rows from the bottom.
            if (width > 0 && rows > 0)
                _copy(_display, _window, x, height - y - rows, width, rows);
        }
    }

    /// <summary>The part of the window that lies on the screen, in pixels from the window's top left.</summary>
    public Rect OnScreen()
    {
        if (XGetGeometry(_display, _window, out var root, out _, out _, out var width, out var height, out _, out _) == 0
            || XGetGeometry(_display, root, out _, out _, out _, out var screenWidth, out var screenHeight, out _, out _) == 0
            || XTranslateCoordinates(_display, _window, root, 0, 0, out var x, out var y, out _) == 0)
            return default;

        var min = Vector2.Max(Vector2.Zero, new Vector2(-x, -y));
        var max = Vector2.Min(new Vector2(width, height), new Vector2(screenWidth - x, screenHeight - y));
        return min.X < max.X && min.Y < max.Y ? Rect.FromCorners(min, max) : default;
    }

    /// <summary>What the window shows in an area, in pixels from its top left, as far as nothing covers it.</summary>
    /// <remarks>The display refuses an area that does not lie wholly on the screen.</remarks>
    public Texture Read(Rect area)
    {
        var (left, top, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var image = XGetImage(_display, _window, left, top, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image is null)
            throw new DesktopException("The display did not show what the window holds.");

        try
        {
            var pixels = new Color[width * height];
            var (red, green, blue) = (image->RedMask, image->GreenMask, image->BlueMask);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var pixel = XGetPixel(image, x, y);
                    var color = new Color(Channel(pixel, red), Channel(pixel, green), Channel(pixel, blue));
                    pixels[(height - 1 - y) * width + x] = color;
                }
            }

            return Texture.FromPixels("Shown", width, height, pixels);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    private static float Channel(nuint pixel, nuint mask)
    {
        var shift = BitOperations.TrailingZeroCount(mask);
        return mask == 0 ? 0 : (float)((pixel & mask) >> shift) / (mask >> shift);
    }

    [DllImport("libX11.so.6")]
    private static extern XImage* XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(
        nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(XImage* image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(XImage* image);

    /// <summary>The head of the display's picture, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }
}
