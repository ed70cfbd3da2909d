/*
 * Checks that pointer events posted together before a frame are spread over the following frames,
 * so none is lost.
 */
using Kestal.Engine;

namespace Kestal.Tests.Inputs;

public sealed class InputTests
{
    [Fact]
    public void AFlickQuickerThanAFrameIsStillSeenAsPressDragAndRelease()
    {
        using var world = new World(new HeadlessHost());
        Input.Post(new InputEvent.PointerButton(new Vector2(10, 0), IsDown: true));
        Input.Post(new InputEvent.PointerMoved(new Vector2(90, 0)));
        Input.Post(new InputEvent.PointerButton(new Vector2(90, 0), IsDown: false));

        // Select is lazy: the world ticks only as the assertion below walks the sequence, once for
        // each expected frame.
        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            world.Tick(0.01f);
            return (Input.PointerPosition.X, Input.WasPointerPressed, Input.IsPointerHeld, Input.WasPointerReleased);
        });

        Assert.Equal([(10, true, true, false), (90, false, true, false), (90, false, false, true), (90, false, false, false)], frames);
    }
}
