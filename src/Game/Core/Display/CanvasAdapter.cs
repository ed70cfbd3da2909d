namespace Kestal.Core;

/// <summary>Keeps the content of a canvas out of the screen's unsafe margins at the left and right.</summary>
public sealed class CanvasAdapter : Component
{
    /// <summary>The name under which the camera manager knows it; empty for none.</summary>
    public string key = "";

    public event Action<CanvasAdapter>? SafeAreaSizeChanged;

    public Box rectTransform => Transform.Box;

    // The inset on each side, as a fraction of the content's width or height.
    public float LeftAnchorOffset { get; private set; }
    public float RightAnchorOffset { get; private set; }
    public float LowerAnchorOffset { get; private set; }
    public float UpperAnchorOffset { get; private set; }

    private static CameraManager Cameras => CameraManager.Instance;

    /// <param name="rect">In screen units, from the bottom left.</param>
    public void SetSafeArea(Rect rect, bool ignoreY)
    {
        var toCanvas = new Vector2(Cameras.CanvasWidth, ignoreY ? 0 : Cameras.CanvasHeight) / Display.Size;
        var lowerLeft = rect.Min * toCanvas;
        var upperRight = (rect.Max - Display.Size) * toCanvas;
        rectTransform.SetOffsets(lowerLeft, upperRight);

        var size = Vector2.Max(rectTransform.Size, Vector2.One);
        LeftAnchorOffset = MathF.Abs(lowerLeft.X) / size.X;
        RightAnchorOffset = MathF.Abs(upperRight.X) / size.X;
        LowerAnchorOffset = MathF.Abs(lowerLeft.Y) / size.Y;
        UpperAnchorOffset = MathF.Abs(upperRight.Y) / size.Y;
        SafeAreaSizeChanged?.Invoke(this);
    }

    protected override void OnCreate() => Cameras.RegisterCanvasAdapter(this);

    protected override void OnEnable()
    {
        Cameras.OnCanvasResized += FollowScreen;

        // Its own canvas attaches before any component of the tree is enabled.
        if (Cameras.IsCanvasResized)
            FollowScreen();
    }

    protected override void OnDisable() => Cameras.OnCanvasResized -= FollowScreen;

    protected override void OnDestroy() => Cameras.UnRegisterCanvasAdapter(this);

    private void FollowScreen() => SetSafeArea(Display.SafeArea, ignoreY: true);
}
