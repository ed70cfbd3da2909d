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

    public SpriteRenderer picture = null!;

    private float moveSpeed;
    private IdlePace _pace;
    private bool _isHiding;
    private Action? _gone;

    public void Show(float speed, Action gone)
    {
        (moveSpeed, _isHiding, _gone) = (speed, false, gone);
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
        var alpha = Scalar.Clamp01(picture.Color.A + deltaTime / (_isHiding ? -FadeOutSeconds : FadeInSeconds));
        picture.Color = BookManager.Instance.PaperTint.WithAlpha(alpha);
        if (_isHiding ? alpha > 0 : CameraManager.Instance.HomeCamera!.main.WorldToViewport(Transform.Position).X > OutOfSight)
            return;

        _gone = null;
        gone();
    }
}
