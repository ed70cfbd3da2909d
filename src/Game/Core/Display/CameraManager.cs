namespace Kestal.Core;

/// <summary>
/// Keeps the three cameras, fits every canvas to the screen and converts between world and canvas units. When the screen
/// takes a new shape it fits the match camera and every canvas again, and then tells <see cref="OnScreenResized"/>.
/// </summary>
public sealed class CameraManager : Component
{
    public const float DesignWidth = 1136;
    public const float DesignHeight = 640;
    public const float PixelPerUnit = 100;
    public const float BookWidth = 18;
    public const float BookHeight = 12;
    public const int MATCH_ROWS = 9;
    public const int MATCH_COLS = 12;
    public const float MIN_DISTANCE_TO_UPDOWN = 0.3f;
    public const float MIN_DISTANCE_TO_LEFTRIGHT = 3;

    private readonly Dictionary<string, CanvasAdapter> _adapters = [];
    private readonly Dictionary<ZentiCameraType, ZentiCamera> _cameras = [];
    private readonly List<CanvasScaler> _scalers = [];

    /// <summary>What the match camera must take in: half a board's width in world units, and the canvas beside it.</summary>
    private (float HalfWidth, float Beside) _matchWidth;

    public event Action? OnCanvasResized;

    /// <summary>Raised after a change of the screen's shape, once the cameras and the canvases follow it.</summary>
    public event Action? OnScreenResized;

    public static CameraManager Instance => Zenti.Instance.cameraManager;

    public RenderTextureManager RTManager { get; } = new();

    // Each is null while the scene has no such camera.
    public ZentiCamera? HomeCamera => CameraOf(ZentiCameraType.Home);
    public ZentiCamera? MatchCamera => CameraOf(ZentiCameraType.Match);
    public ZentiCamera? UICamera => CameraOf(ZentiCameraType.UI);

    public float ScreenWidth => Display.Width;
    public float ScreenHeight => Display.Height;
    public float CanvasWidth => Fit.CanvasSize.X;
    public float CanvasHeight => Fit.CanvasSize.Y;
    public bool IsCanvasResized { get; private set; }

    /// <summary>Half the height that the match camera shows, in world units.</summary>
    public float OrthographicSize => Fit.OrthographicSize * MatchZoom;

    /// <summary>How many times what fits the screen the match camera takes in; above 1 for a board too wide for it.</summary>
    public float MatchZoom => _matchWidth.HalfWidth <= 0
        ? 1
        : MathF.Max(1, _matchWidth.HalfWidth * CanvasHeight / (CanvasWidth - (2 * _matchWidth.Beside)) / Fit.OrthographicSize);

    /// <summary>The width and height that the match camera shows, in world units.</summary>
    public Vector2 Size => new Vector2(Fit.Aspect, 1) * 2 * OrthographicSize;

    public float ScaleToMatchUI => GetPixelPerUnit(MatchCamera?.main);
    public float UiCamPixelPerUnit => GetPixelPerUnit(UICamera?.main);
    public float WorldScaleToUi => Size.Y / (CanvasHeight / PixelPerUnit);

    private ScreenFit Fit => new(ScreenWidth / ScreenHeight);

    public void Init()
    {
        LogSizes();
        Display.Resized += FollowScreen;
    }

    /// <summary>Canvas units to one world unit of an orthographic camera; 0 for no camera.</summary>
    public float GetPixelPerUnit(Camera? camera) => camera is null ? 0 : CanvasHeight / (2 * camera.OrthographicSize);

    public float BookFullScreenInYWith(float fov) => Fit.DistanceToFillWithBook(fov);

    public Rect RectOfCameraAtDistanceSeeBook(float fov, float dist) => Fit.BookSeenFrom(fov, dist);

    public void OnCameraAttached(ZentiCamera camera)
    {
        _cameras[camera.type] = camera;
        if (camera.type == ZentiCameraType.Match)
            ResizeMatchCamera();
    }

    public void ResizeMatchCamera() => MatchCamera?.main.OrthographicSize = OrthographicSize;

    /// <summary>
    /// Lets the match camera take in a board of this half-width, in world units, with this much of the canvas left free on
    /// either side of it, which it keeps on screens of any later shape. What follows the screen is refitted when that changes.
    /// </summary>
    public void FitMatchWidth(float halfWidth, float beside)
    {
        var zoom = MatchZoom;
        _matchWidth = (halfWidth, beside);
        if (MatchZoom == zoom)
            return;

        ResizeMatchCamera();
        OnScreenResized?.Invoke();
    }

    public void OnCanvasAttached(CanvasScaler scaler)
    {
        _scalers.RemoveAll(attached => !attached.IsAlive);
        _scalers.Add(scaler);
        scaler.ReferenceSize = new Vector2(DesignWidth, DesignHeight);
        ResizeCanvas(scaler);
    }

    public void ResizeCanvas(CanvasScaler scaler)
    {
        scaler.Match = Fit.IsWide ? 1 : 0;
        IsCanvasResized = true;
        OnCanvasResized?.Invoke();
    }

    public CanvasAdapter? GetAdapter(string? key) => key is null ? null : _adapters.GetValueOrDefault(key);

    public void RegisterCanvasAdapter(CanvasAdapter adapter)
    {
        if (adapter.key.Length > 0)
            _adapters[adapter.key] = adapter;
    }

    /// <summary>Leaves the key alone when a newer adapter has taken it.</summary>
    public void UnRegisterCanvasAdapter(CanvasAdapter adapter)
    {
        if (GetAdapter(adapter.key) == adapter)
            _adapters.Remove(adapter.key);
    }

    protected override void OnDestroy()
    {
        Display.Resized -= FollowScreen;
        RTManager.ReleaseAll();
    }

    private void FollowScreen()
    {
        LogSizes();
        RTManager.ReleaseAll();
        ResizeMatchCamera();
        _scalers.RemoveAll(attached => !attached.IsAlive);
        foreach (var scaler in _scalers)
            ResizeCanvas(scaler);
        OnScreenResized?.Invoke();
    }

    private void LogSizes()
    {
        KLog.D("screen size {0}x{1}", ScreenWidth, ScreenHeight);
        KLog.D("canvas size {0}x{1}", CanvasWidth, CanvasHeight);
    }

    private ZentiCamera? CameraOf(ZentiCameraType type) => _cameras.GetValueOrDefault(type).IfAlive();
}
