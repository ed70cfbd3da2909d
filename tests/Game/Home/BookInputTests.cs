/*
 * Feeds pointer and wheel input to the open book and checks the page turns, zoom and tilt that
 * come of it. The constructor adds a ViewAngleController under the book, and most tests go through
 * it with posted input; the last one calls a RayDetector directly.
 */
namespace Kestal.Tests.Home;

public sealed class BookInputTests : BookTest
{
    /// <summary>
    /// The callback ticks the game as the driver works, so that a drag is spread over frames.
    /// </summary>
    private readonly PointerDriver _pointer = new(() => TestGame.Tick());
    private readonly ViewAngleController _view;

    public BookInputTests()
    {
        _view = AssetsUtil.Get<ViewAngleController>("Prefabs/Books/ViewAngle.prefab", Book.Transform);
        _view.BeginControl(isVertical: false);
        TestGame.RunFor(2);
    }

    /// <summary>
    /// Dragging left asks for the page on the right and the other way round, while 100 is too short
    /// to ask. The answers are appended, so a second request would read "rightright" and fail.
    /// </summary>
    [Theory]
    [InlineData(-500, "right")]
    [InlineData(500, "left")]
    [InlineData(100, "")]
    public void ASlowDragFarPastTheSideAsksForOnePageTurn(float distance, string expected)
    {
        var asked = "";
        _view.OnFlipLeft += () => asked += "left";
        _view.OnFlipRight += () => asked += "right";

        _pointer.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(distance, 0), frames: 60);

        Assert.Equal(expected, asked);
    }

    [Fact]
    public void EveryStepOfASteadyWheelZooms()
    {
        var before = Eye.Position;
        for (var step = 0; step < 3; step++)
        {
            Input.Post(new InputEvent.Wheel(Vector2.UnitY));
            TestGame.Tick();
        }

        // Three seconds let the camera come to rest before its whole path is measured.
        TestGame.RunFor(3);
        Assert.Equal(3 * _view.scaleFactor, Vector3.Distance(before, Eye.Position), 0.01);
    }

    [Fact]
    public void ATiltSpringsBackAlsoWhenItIsReleasedAtTheTopOfTheScreen()
    {
        var before = Eye.Position;
        var corner = CameraManager.Instance.HomeCamera!.main.WorldToScreen(Book.leftCorner.Position).XY();
        // The tilt starts from a press on the book's left corner, not from one on open ground.
        _pointer.Press(corner);
        for (var x = 0; x < 200; x += 10)
            _pointer.MoveTo(corner + new Vector2(x, 0));
        Assert.True(_view.RotateMode && Vector3.Distance(before, Eye.Position) > 1);

        _pointer.MoveTo(Display.Size * 0.95f);
        _pointer.Release();
        TestGame.RunFor(3);

        Assert.False(_view.RotateMode);
        Assert.Equal(0, Vector3.Distance(before, Eye.Position), 0.01);
    }

    /// <summary>
    /// Only the offset from press to release counts: 20 sideways turns the page, 6 is too short,
    /// and (3, 20) runs mostly upwards.
    /// </summary>
    [Theory]
    [InlineData(-20, 0, FlipDir.Right)]
    [InlineData(20, 0, FlipDir.Left)]
    [InlineData(3, 20, FlipDir.None)]
    [InlineData(6, 0, FlipDir.None)]
    public void TheWholeDragOverTheBookDecidesTheTurn(float x, float y, FlipDir expected)
    {
        var (detector, asked) = (Book.SceneObject.AddComponent<RayDetector>(), FlipDir.None);
        detector.OnDragFlip += dir => asked = dir;

        detector.OnPress(new PointerEvent());
        detector.OnRelease(new PointerEvent { Position = new Vector2(x, y) });

        Assert.Equal(expected, asked);
    }
}
