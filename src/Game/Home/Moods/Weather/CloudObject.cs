namespace Kestal.Home;

/// <summary>A cloud that fades in and drifts to the left, seen only through the room's window, until it has left the window
/// or faded out.</summary>
public sealed class CloudObject : Component
{
    public const float FadeOutSeconds = 3;

    private const float FadeInSeconds = 5;

    /// <summary>How often a second a drifting cloud moves on: so slow a change is seen as well at this beat.</summary>
    private const int DriftBeats = 5;

    /// <summary>How far in from either side of the screen, in its widths, a cloud is gone: beyond the page's sky, over the room.</summary>
    private const float RoomSide = 0.12f;

    /// <summary>How far further in, in widths of the screen, a cloud shows whole.</summary>
    private const float SideFade = 0.1f;

    /// <summary>How far in from the curtains, in widths of the window's opening, a cloud's edge is when it shows whole.</summary>
    private const float WindowFade = 0.08f;

    public SpriteRenderer picture = null!;

    private float moveSpeed;
    private IdlePace _pace;
    private bool _isHiding;
    private float _fade;
    private Action? _gone;

    public void Show(float speed, Action gone)
    {
        (moveSpeed, _isHiding, _gone, _fade) = (speed, false, gone, 0);
        picture.Color = Color.White.WithAlpha(0);
    }

    public void Hide() => (moveSpeed, _isHiding) = (0, true);

    protected override void OnFrame(float deltaTime)
    {
        if (_gone is not { } gone)
            return;

        deltaTime = _pace.Take(deltaTime, onlyLoops: true, DriftBeats);
        if (deltaTime == 0)
            return;

        Transform.Position -= Vector3.UnitX * moveSpeed * deltaTime;
        _fade = Scalar.Clamp01(_fade + deltaTime / (_isHiding ? -FadeOutSeconds : FadeInSeconds));
        var camera = CameraManager.Instance.HomeCamera!.main;
        var (left, right) = Across(camera);
        var (windowLeft, windowRight) = Window.Across(camera);
        var inWindow = Scalar.Clamp01(
            MathF.Min(left - windowLeft, windowRight - right) / (WindowFade * (windowRight - windowLeft)));
        var across = camera.WorldToViewport(Transform.Position).X;
        picture.Color = BookManager.Instance.PaperTint.WithAlpha(_fade * inWindow * OverThePage(across));
        if (_isHiding ? _fade > 0 : right > MathF.Max(windowLeft, 0))
            return;

        _gone = null;
        gone();
    }

    private RoomWindow Window => field ??= BookManager.Instance.bookBg.SceneObject.GetComponentInChildren<RoomWindow>()!;

    /// <summary>Where its picture's sides are across the camera's view, in its widths.</summary>
    public (float Left, float Right) Across(Camera camera)
    {
        var bounds = picture.Bounds;
        float Side(float x) => camera.WorldToViewport(picture.Transform.ToWorld(new Vector3(x, bounds.Center.Y, 0))).X;
        return (Side(bounds.X), Side(bounds.XMax));
    }

    /// <summary>How much of a cloud shows at this place across the screen: whole over the page's sky, none over the room.</summary>
    private static float OverThePage(float across) => Scalar.Clamp01((MathF.Min(across, 1 - across) - RoomSide) / SideFade);
}
