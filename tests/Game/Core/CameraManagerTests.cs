/*
 * Checks how the camera manager fits canvases, cameras and adapters to the screen. ScreenFit is
 * tested alone as plain arithmetic; the other tests hang components on one canvas, resize the
 * display or move the safe area, and read the results back. CameraManager.Instance, World.Current
 * and Display are shared with other tests, so the constructor boots the game and Dispose puts the
 * display back.
 */
namespace Kestal.Tests.Core;

public sealed class CameraManagerTests : IDisposable
{
    private readonly SceneObject _canvas;

    public CameraManagerTests()
    {
        TestGame.Boot();
        _canvas = new SceneObject("Canvas");
        _canvas.Transform.Box.Size = Display.DesignSize;
    }

    private static CameraManager Cameras => CameraManager.Instance;

    public void Dispose()
    {
        // The canvas goes first, so its components are gone when the display is resized. The safe
        // area comes last because it is computed from Display.Size, which the lines before
        // restore.
        _canvas.DestroyNow();
        World.Current.ResizeDisplay(Display.DesignSize);
        TestGame.Tick();
        Display.SafeArea = new Rect(Vector2.Zero, Display.Size);
    }

    /// <summary>
    /// 5.07 × 1.775 and 6.75 × 1.3333 both give 9, so the half width stays at 9 on the narrower
    /// screens. At 2436 by 1125 that would need a half height of 9 / 2.165 = 4.16, yet the camera
    /// keeps 4.8. With a field of view of 90 the half height seen equals the distance.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, true, 1136, 640, 5.07, 5.07)]
    [InlineData(1920, 1080, true, 1137.78, 640, 5.06, 5.06)]
    [InlineData(2436, 1125, true, 1385.81, 640, 4.8, 4.16)]
    [InlineData(1024, 768, false, 1136, 852, 6.75, 6)]
    public void TheCanvasAndTheBookFitEveryShapeOfScreen(
        float width, float height, bool isWide, float canvasWidth, float canvasHeight, float halfHeight, float bookDistance)
    {
        var fit = new ScreenFit(width / height);

        Assert.Equal(isWide, fit.IsWide);
        Assert.Equal(0, Vector2.Distance(new Vector2(canvasWidth, canvasHeight), fit.CanvasSize), 0.01);
        Assert.Equal(halfHeight, fit.OrthographicSize, 0.01);
        Assert.Equal(bookDistance, fit.DistanceToFillWithBook(fov: 90), 0.01);
        var seen = fit.BookSeenFrom(fov: 90, bookDistance);
        // One side is filled exactly and the other is no larger, whichever of the two limits the
        // distance.
        Assert.Equal(1, MathF.Max(seen.Width, seen.Height), 0.01);
    }

    [Fact]
    public void TheMatchCameraIsSizedWhenItAttaches()
    {
        var camera = _canvas.AddComponent<Camera>();
        _canvas.AddComponent(new ZentiCamera { type = ZentiCameraType.Match });

        // No tick runs before this check, so attaching alone has to set the size.
        Assert.Equal(CameraManager.BookWidth, camera.ViewSizeAt(0).X, 0.001);
        Assert.Equal(CameraManager.DesignWidth / CameraManager.BookWidth, Cameras.ScaleToMatchUI, 0.001);
    }

    [Fact]
    public void AScreenOfANewShapeRefitsTheMatchCameraTheCanvasesAndTheAdaptersBeforeItsFirstFrame()
    {
        var camera = _canvas.AddComponent<Camera>();
        _canvas.AddComponent(new ZentiCamera { type = ZentiCameraType.Match });
        var scaler = _canvas.AddComponent<CanvasScaler>();
        Cameras.OnCanvasAttached(scaler);
        var adapted = 0;
        AddAdapter().SafeAreaSizeChanged += _ => adapted++;
        var snapshot = Cameras.RTManager.GetOrCreate(RenderTextureType.ToMatch)!;
        var told = 0;
        Cameras.OnScreenResized += Count;

        // The second call repeats the size, and both come before one tick, so each listener must
        // be told once. A snapshot of the old size has to be replaced, not handed out again.
        World.Current.ResizeDisplay(new Vector2(1136, 852));
        World.Current.ResizeDisplay(new Vector2(1136, 852));
        TestGame.Tick();
        // The manager outlives this test, so the handler must be taken off it; the adapter's
        // handler goes with the canvas.
        Cameras.OnScreenResized -= Count;

        Assert.Equal((1, 1, 6.75f, 0f), (told, adapted, camera.OrthographicSize, scaler.Match));
        Assert.NotSame(snapshot, Cameras.RTManager.GetOrCreate(RenderTextureType.ToMatch));
        Assert.Equal(new Vector2(1136, 852), Cameras.RTManager.GetOrCreate(RenderTextureType.ToMatch)!.Size);

        void Count() => told++;
    }

    [Fact]
    public void AnOlderAdapterDoesNotTakeTheKeyWithIt()
    {
        // Both adapters register under "test" and the newer one takes over the key. Destroying the
        // older may clear the key only if it still leads to itself.
        CanvasAdapter older = AddAdapter(), newer = AddAdapter();
        older.DestroyNow();
        Assert.Same(newer, Cameras.GetAdapter("test"));

        newer.DestroyNow();
        Assert.Null(Cameras.GetAdapter("test"));
    }

    [Fact]
    public void AnAdapterThatIsEnabledAgainFollowsTheSafeAreaSideways()
    {
        var adapter = AddAdapter();
        adapter.Enabled = false;
        adapter.Enabled = true;

        Display.SafeArea = new Rect(100, 20, 1000, 600);
        Cameras.OnCanvasAttached(_canvas.AddComponent<CanvasScaler>());

        Assert.Equal(new Vector2(1000, 640), adapter.rectTransform.Size);
        // On a screen 1136 wide the safe area leaves 100 on the left and 36 on the right, and both
        // are divided by the safe width of 1000. The 20 below it is ignored, so the height stays
        // 640.
        Assert.Equal((0.1f, 0.036f, 0f), (adapter.LeftAnchorOffset, adapter.RightAnchorOffset, adapter.LowerAnchorOffset));
    }

    private CanvasAdapter AddAdapter()
    {
        var content = new SceneObject("Adapter", _canvas.Transform);
        content.Transform.Box.Fill();
        return content.AddComponent(new CanvasAdapter { key = "test" });
    }
}
