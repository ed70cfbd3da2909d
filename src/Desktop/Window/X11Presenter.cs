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

    /// <summary>Copies the areas, in pixels from the top left of a window so many pixels high, to the window.</summary>
    public void Show(IReadOnlyList<Rect> areas, int height)
    {
        foreach (var area in areas)
        {
            var (x, y) = ((int)area.X, (int)area.Y);
            var (width, rows) = ((int)area.XMax - x, (int)area.YMax - y);
            // The display counts rows from the bottom.
            _copy(_display, _window, x, height - y - rows, width, rows);
        }
    }

    /// <summary>What the window shows on the display, as far as nothing covers it.</summary>
    public Texture Read(int width, int height)
    {
        var image = XGetImage(_display, _window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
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
