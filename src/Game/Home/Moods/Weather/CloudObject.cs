namespace Kestal.Home;

/// <summary>A cloud that fades in and drifts to the left, until it has left the view or faded out.</summary>
public sealed class CloudObject : Component
{
    public const float FadeOutSeconds = 3;

    private const float FadeInSeconds = 5;

    /// <summary>How often a second a drifting cloud moves on: so slow a change is seen as well at this beat.</summary>
    private const int DriftBeats = 5;

    /// <summary>Where, in widths of the screen, all of it is out of sight.</summary>
    private const float OutOfSight = -0.2f;

    /// <summary>How far in from either side of the screen, in its widths, a cloud is gone: beyond the page's sky, over the room.</summary>
    private const float RoomSide = 0.12f;

    /// <summary>How far further in, in widths of the screen, a cloud shows whole.</summary>
    private const float SideFade = 0.1f;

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
        var across = CameraManager.Instance.HomeCamera!.main.WorldToViewport(Transform.Position).X;
        picture.Color = BookManager.Instance.PaperTint.WithAlpha(_fade * OverThePage(across));
        if (_isHiding ? _fade > 0 : across > OutOfSight)
            return;

        _gone = null;
        gone();
    }

    /// <summary>How much of a cloud shows at this place across the screen: whole over the page's sky, none over the room.</summary>
    private static float OverThePage(float across) => Scalar.Clamp01((MathF.Min(across, 1 - across) - RoomSide) / SideFade);
}
