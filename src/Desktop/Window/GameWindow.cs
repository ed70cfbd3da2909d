using System.Runtime.ExceptionServices;
using SDL;
using static SDL.SDL3;

namespace Kestal.Desktop;

/// <summary>A resizable native window with an OpenGL context, which can go full screen and remembers where it stood.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    /// <summary>How much stack the thread of a start beside the window gets: as much as a process's main thread.</summary>
    private const int StartStackBytes = 8 << 20;

    /// <summary>
    /// The share of the window that changed areas may cover and still be shown alone; a frame that changed more is swapped
    /// in whole, in step with the display.
    /// </summary>
    private const float MostShownInPart = 0.5f;

    private readonly string _title;
    private SDL_Window* _window;
    private SDL_GLContextState* _context;
    private GlRenderer? _renderer;
    private X11Presenter? _x11;
    private bool? _verticalSync;
    private Rect? _textEntryArea;
    private WindowPlacement _windowed = null!;

    /// <summary>The size in pixels that the back buffer was made at, as far as the window knows.</summary>
    private Vector2 _bufferSize;

    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GameWindow(string title)
        : this(title, open: true)
    {
    }

    private GameWindow(string title, bool open)
    {
        _title = title;
        LargeAllocations.ReturnToSystemWhenFreed();
        SDL_SetAppMetadata(title, (string?)null, title.ToLowerInvariant());
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DesktopException($"{title} needs a display, and none could be opened.");
        if (open)
            Open();
    }

    /// <summary>Starts the display for a window that opens later, in <see cref="OpenWhile"/>.</summary>
    /// <exception cref="DesktopException">There is no display.</exception>
    public static GameWindow Prepare(string title) => new(title, open: false);

    /// <summary>
    /// Opens the window while a start runs on a thread of its own: the window waits on the display and its drawing, the
    /// start mostly on files, and neither needs the other. What the start makes is disposed if the window fails.
    /// </summary>
    /// <exception cref="DesktopException">There is no OpenGL.</exception>
    public T OpenWhile<T>(Func<T> start)
        where T : class, IDisposable
    {
        T? started = null;
        ExceptionDispatchInfo? failure = null;
        var starting = new Thread(Start, StartStackBytes) { Name = "Start" };
        starting.Start();
        try
        {
            Open();
        }
        catch
        {
            starting.Join();
            started?.Dispose();
            throw;
        }

        starting.Join();
        failure?.Throw();
        return started!;

        void Start()
        {
            try
            {
                started = start();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        }
    }

    public GlRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open yet.");

    /// <summary>In the units of pointer positions.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    public Vector2 PixelSize => Vector2.Round(Size * SDL_GetWindowPixelDensity(_window));

    /// <summary>The smallest screen of the window's present shape that holds the design size.</summary>
    public Vector2 ScreenSize => Display.ScreenFor(Size);

    public bool IsFullscreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Whether a window manager has put a frame around it; without one, nothing grants full screen.</summary>
    public bool IsFramed
    {
        get
        {
            int top, left, bottom, right;
            return SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right) && top > 0;
        }
    }

    /// <summary>Its place and size the last time it was an ordinary window, and whether it is maximised now.</summary>
    public WindowPlacement Placement => _windowed with { IsMaximized = Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) };

    private void Open()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlRenderer.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var main = SDL_GetPrimaryDisplay();
        var (width, height) = OpeningOn(main) is { } opening ? (opening.Width, opening.Height) : WantedSizeOn(main);
        _window = SDL_CreateWindow(_title, width, height, Flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        _renderer = (_context is null ? null : GlRenderer.TryCreate(name => SDL_GL_GetProcAddress(name)))
            ?? throw new DesktopException($"{_title} needs OpenGL, which this display does not offer. {SDL_GetError()}".TrimEnd());

        _renderer.PicturesReleased += LargeAllocations.GiveBackFreedMemory;
        _x11 = X11Presenter.TryCreate(_window);
        SDL_SetWindowMinimumSize(_window, (int)Display.DesignSize.X / 4, (int)Display.DesignSize.Y / 4);
        SDL_SyncWindow(_window);

        // Only a window that is shown has a frame, and it too has to fit.
        if (IsFramed && OpeningOn(main) is { } framed)
            Place(framed);
        _windowed = Measured();
        _bufferSize = PixelSize;
    }

    public void ToggleFullscreen()
    {
        if (!SDL_SetWindowFullscreen(_window, !IsFullscreen))
            Log.Warning($"The window could not change to or from full screen: {SDL_GetError()}");
    }

    /// <summary>
    /// Puts the window back where it was, on the display that holds most of it, or on the main display, moved and shrunk
    /// as little as it takes for the window and its frame to lie within the part of that display left to windows.
    /// </summary>
    public void MoveTo(WindowPlacement placement)
    {
        var wanted = new SDL_Rect { x = placement.X, y = placement.Y, w = placement.Width, h = placement.Height };
        var display = SDL_GetDisplayForRect(&wanted);
        if (RoomOn(display == 0 ? SDL_GetPrimaryDisplay() : display) is { } room)
            Place(placement.Within(room));
    }

    /// <summary>Notes the window's place and size after it moved or was resized, unless it is full screen or maximised.</summary>
    public void NoteMoved()
    {
        const SDL_WindowFlags NotOrdinary =
            SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        if ((SDL_GetWindowFlags(_window) & NotOrdinary) == 0)
            _windowed = Measured();
    }

    /// <summary>
    /// Whether the back buffer still holds the frame last shown, so that the next need be drawn into it only where it
    /// changes. A swap leaves the back buffer undefined; showing only some areas keeps it.
    /// </summary>
    public bool KeepsLastFrame { get; private set; }

    /// <summary>
    /// Has the back buffer made at the size that the next frame is drawn at, if it was made at another. Some drivers make
    /// it anew only at a swap: a frame drawn before then would land in a back buffer of the window's old size. So what the
    /// back buffer holds, a frame of the old size, is swapped in once more first.
    /// </summary>
    public void FitBackBuffer(Vector2 pixelSize)
    {
        if (pixelSize == _bufferSize)
            return;

        SDL_GL_SwapWindow(_window);
        _bufferSize = pixelSize;
        KeepsLastFrame = false;
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present(bool verticalSync)
    {
        if (verticalSync != _verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        _verticalSync = verticalSync;
        SDL_GL_SwapWindow(_window);
        KeepsLastFrame = false;
    }

    /// <summary>
    /// Shows what has been drawn where it changed: only those areas, where the display can copy them alone and they are a
    /// small part of the window, without waiting for the display; else the whole. The areas are copied only where the
    /// window, as the display has it now, and the back buffer are both of the size that the frame was drawn at: a copy
    /// would otherwise reach outside one of them.
    /// </summary>
    /// <param name="changed">The areas that changed since the frame shown last, in pixels from the top left.</param>
    /// <param name="drawnSize">The size in pixels that the frame was drawn at.</param>
    public void Present(IReadOnlyList<Rect> changed, Vector2 drawnSize, bool verticalSync)
    {
        var area = 0f;
        foreach (var part in changed)
            area += part.Width * part.Height;
        if (_x11 is null || area > drawnSize.X * drawnSize.Y * MostShownInPart || drawnSize != _bufferSize
            || drawnSize != PixelSize || drawnSize != _x11.Size())
        {
            Present(verticalSync);
            return;
        }

        _x11.Show(changed, drawnSize);
        KeepsLastFrame = true;
    }

    /// <summary>
    /// Reads what the window shows on the display, where nothing covers it: the part of it that lies on the screen, and
    /// where that part begins, in pixels from the window's top left.
    /// </summary>
    /// <exception cref="NotSupportedException">The display cannot tell, or the window lies off the screen.</exception>
    public (Texture Picture, Vector2 Origin) ReadShown()
    {
        var x11 = _x11 ?? throw new NotSupportedException("Only an X display tells what a window shows.");
        var onScreen = x11.OnScreen();
        if (onScreen.Width <= 0 || onScreen.Height <= 0)
            throw new NotSupportedException("No part of the window lies on the screen.");
        return (x11.Read(onScreen), onScreen.Min);
    }

    /// <summary>Turns typing and the input method on for an area of the window, or off for none.</summary>
    public void SetTextEntry(Rect? area)
    {
        if (area == _textEntryArea)
            return;

        _textEntryArea = area;
        if (area is not { } shown)
        {
            SDL_StopTextInput(_window);
            return;
        }

        var rect = new SDL_Rect { x = (int)shown.X, y = (int)shown.Y, w = (int)shown.Width, h = (int)shown.Height };
        SDL_SetTextInputArea(_window, &rect, 0);
        SDL_StartTextInput(_window);
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// A new window at the design size, as large as the display's scale asks, or as much of it as the display has room for;
    /// null where the display cannot tell its room.
    /// </summary>
    private WindowPlacement? OpeningOn(SDL_DisplayID display)
    {
        var (width, height) = WantedSizeOn(display);
        return RoomOn(display) is { } room ? WindowPlacement.Opening(width, height, room) : null;
    }

    private static (int Width, int Height) WantedSizeOn(SDL_DisplayID display)
    {
        var size = Display.DesignSize * MathF.Max(1, SDL_GetDisplayContentScale(display));
        return ((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Where the window's content can lie on a display: the part of it that panels leave to windows, less the window's frame
    /// where the window has one yet. Null when the display cannot tell.
    /// </summary>
    private DesktopArea? RoomOn(SDL_DisplayID display)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return null;

        int top = 0, left = 0, bottom = 0, right = 0;
        if (_window is not null && !SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right))
            (top, left, bottom, right) = (0, 0, 0, 0);
        return new DesktopArea(usable.x, usable.y, usable.w, usable.h).Inside(left, top, right, bottom);
    }

    private void Place(WindowPlacement placement)
    {
        SDL_SetWindowSize(_window, placement.Width, placement.Height);
        SDL_SetWindowPosition(_window, placement.X, placement.Y);
        if (placement.IsMaximized)
            SDL_MaximizeWindow(_window);
        SDL_SyncWindow(_window);
        _windowed = placement with { IsMaximized = false };
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;

    private WindowPlacement Measured()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        return new WindowPlacement(x, y, width, height, IsMaximized: false);
    }

    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Through XInput2 a very quick click arrives twice under window managers that grab and replay clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Trying Wayland where there is none makes its library print complaints of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }
}
