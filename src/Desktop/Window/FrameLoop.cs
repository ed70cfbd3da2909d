using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestal.Desktop;

/// <summary>
/// Runs a world in a window: events, tick, picture. The screen takes each new shape of the window; F11 and Alt+Enter switch
/// full screen; minimising pauses it and closing quits.
/// </summary>
public sealed class FrameLoop(GameWindow window, World world)
{
    /// <summary>A longer frame counts as this long, so that a stall does not make everything jump.</summary>
    private const float LongestFrameSeconds = 0.1f;

    /// <summary>How often loops that nothing waits on move on in a window: more often than they are seen costs drawing.</summary>
    public const int IdleBeatsPerSecond = 10;

    /// <summary>The pace of frames that are not shown, which vertical sync cannot keep.</summary>
    private const int UnshownFrameRate = 60;

    /// <summary>
    /// Frames in a row with no input and nothing drawn but idle loops on their beats, after which the loop rests: it
    /// runs a frame only on the next beat, or as soon as input comes.
    /// </summary>
    private const int QuietFramesBeforeRest = 90;

    private static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(50);

    private readonly Stopwatch _clock = new();
    private TimeSpan _previousFrame;
    private TimeSpan _nextFrameDue;
    private bool _isPaused;
    private bool _wasShown;
    /// <summary>Where the frame drawn last and not yet shown changed, and its size, if there is one.</summary>
    private (IReadOnlyList<Rect> Changed, Vector2 Size)? _drawnUnshown;
    private bool _hadInput;
    private int _quietFrames;

    /// <summary>Returns when the window is closed, the game asks to quit or the process is told to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        RunWhile(() => true);
    }

    /// <summary>Runs at the game's own pace for a while, or until the game asks to quit.</summary>
    public void RunFor(TimeSpan span)
    {
        var end = _clock.Elapsed + span;
        RunWhile(() => _clock.Elapsed < end);
    }

    private void RunWhile(Func<bool> condition)
    {
        if (!_clock.IsRunning)
        {
            _clock.Start();
            (_previousFrame, _nextFrameDue) = (_clock.Elapsed, _clock.Elapsed);
        }

        while (!world.IsQuitRequested && condition())
        {
            var now = _clock.Elapsed;
            Step(MathF.Min((float)(now - _previousFrame).TotalSeconds, LongestFrameSeconds));
            _previousFrame = now;
            WaitForNextFrame();
        }

        ShowDrawn();
    }

    /// <summary>Shows the frame last drawn, if it is not shown yet.</summary>
    private void ShowDrawn()
    {
        if (_drawnUnshown is not { } drawn)
            return;

        _drawnUnshown = null;
        window.Present(drawn.Changed, drawn.Size, Display.VerticalSync);
    }

    /// <summary>Runs and shows one frame.</summary>
    public void Step(float deltaTime)
    {
        ReadEvents();
        if (_isPaused)
            return;

        Clock.IdleBeatsPerSecond = IdleBeatsPerSecond;
        world.Tick(deltaTime);
        window.SetTextEntry(Input.TextEntryArea is { } area ? new Letterbox(window.Size).ToWindow(area) : null);

        // The frame drawn in the step before is shown only once this one is recorded, so that the driver draws it while
        // the game ticks. A frame that paints what the window shows already is not drawn again.
        // A frame drawn at a size that the window no longer has is not shown: this one, drawn whole at the new size, is.
        var size = window.PixelSize;
        window.Renderer.Record(size);
        if (_drawnUnshown?.Size != size)
            _drawnUnshown = null;
        ShowDrawn();
        window.FitBackBuffer(size);
        var changed = window.Renderer.DrawRecorded(window.KeepsLastFrame);
        _wasShown = changed.Count > 0;
        _drawnUnshown = _wasShown ? (changed, size) : null;
        _quietFrames = _hadInput || (_wasShown && !Clock.IsIdleBeat) ? 0 : _quietFrames + 1;
        _hadInput = false;
    }

    private unsafe void ReadEvents()
    {
        // The screen takes the window's size before the pointer's events are read against it. It is asked in every frame,
        // as a window may come back from being minimised with another size; the same size changes nothing.
        SDL_PumpEvents();
        if (!_isPaused)
            world.ResizeDisplay(window.ScreenSize, Display.WindowScaleFor(window.Size));

        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    world.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                    window.NoteMoved();
                    window.Renderer.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.Renderer.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenSwitch(happened.key):
                    if (!happened.key.repeat)
                        window.ToggleFullscreen();
                    break;
                case var _ when InputTranslator.Translate(happened, new Letterbox(window.Size)) is { } input:
                    Input.Post(input);
                    _hadInput = true;
                    break;
            }
        }
    }

    private static bool IsFullscreenSwitch(SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_F11
        || (key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private void SetPaused(bool paused)
    {
        if (paused == _isPaused)
            return;

        _isPaused = paused;
        window.Renderer.Invalidate();
        Log.Info(paused ? "The window is minimised; the game waits." : "The window is back; the game goes on.");
        world.SetPaused(paused);
    }

    private unsafe void WaitForNextFrame()
    {
        if (!_isPaused && _quietFrames >= QuietFramesBeforeRest && Clock.IdleBeatsPerSecond > 0)
        {
            var beats = Clock.IdleBeatsPerSecond;
            ShowDrawn();
            var toBeat = (Math.Floor(Clock.Time * beats) + 1) / beats - Clock.Time;
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(toBeat / Math.Max(Clock.Scale, float.Epsilon) * 1000));
            _nextFrameDue = _clock.Elapsed;
            return;
        }

        var rate = Display.TargetFrameRate > 0 || _wasShown ? Display.TargetFrameRate : UnshownFrameRate;
        _nextFrameDue += _isPaused ? PausedNap : rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
        var spare = _nextFrameDue - _clock.Elapsed;
        if (spare > TimeSpan.Zero)
        {
            ShowDrawn();
            spare = _nextFrameDue - _clock.Elapsed;
        }

        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            _nextFrameDue = _clock.Elapsed;
    }

    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        // A second signal finds the request already made and ends the process, in case the frame hangs.
        signal.Cancel = !world.IsQuitRequested;
        world.Quit();
    }
}
