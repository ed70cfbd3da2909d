namespace Kestal.Core;

/// <summary>How the design canvas and the book are fitted to a screen of one shape.</summary>
/// <param name="Aspect">The screen's width divided by its height.</param>
public readonly record struct ScreenFit(float Aspect)
{
    private const float DesignAspect = CameraManager.DesignWidth / CameraManager.DesignHeight;

    /// <summary>The least half-height that the match camera shows, however wide the screen.</summary>
    private const float MinOrthographicSize = 4.8f;

    private static readonly Vector2 BookSize = new(CameraManager.BookWidth, CameraManager.BookHeight);

    /// <summary>A wide screen keeps the design height and grows in width; any other does the opposite.</summary>
    public bool IsWide => Aspect >= DesignAspect;

    public Vector2 CanvasSize => IsWide
        ? new Vector2(Aspect * CameraManager.DesignHeight, CameraManager.DesignHeight)
        : new Vector2(CameraManager.DesignWidth, CameraManager.DesignWidth / Aspect);

    public float OrthographicSize => MathF.Max(HalfHeightAtBookWidth, MinOrthographicSize);

    private float HalfHeightAtBookWidth => BookSize.X / Aspect / 2;

    /// <summary>The distance at which the book fills the view of a camera with this vertical angle, in degrees.</summary>
    public float DistanceToFillWithBook(float fov) => MathF.Min(HalfHeightAtBookWidth, BookSize.Y / 2) / TanOfHalf(fov);

    /// <summary>What such a camera sees from a distance, in fractions of the book's size, centred on the origin.</summary>
    public Rect BookSeenFrom(float fov, float distance) =>
        Rect.Around(Vector2.Zero, new Vector2(Aspect, 1) * (2 * distance * TanOfHalf(fov)) / BookSize);

    private static float TanOfHalf(float degrees) => MathF.Tan(float.DegreesToRadians(degrees / 2));
}
