/*
 * Checks how a scroll view follows drags, flicks and the wheel, and how it behaves at its ends.
 * The constructor shows a view 200 high over content 2200 high, which leaves 2000 to scroll. Tests
 * move the pointer, tick for the motion that follows, and read the content's Y, which grows as the
 * view scrolls on.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class ScrollViewTests : WidgetTest
{
    private readonly ScrollView _view;

    public ScrollViewTests()
    {
        Show("""
            View:
              size: 200
              RectMask: {}
              ScrollView: { content: $Content }
              children:
                Content: { anchor: fill-top, pivot: [0.5, 1], size: [0, 2200], Image: {}, Button: {} }
            """);
        _view = Find<ScrollView>("View");
    }

    private float Scrolled => _view.Content.AnchoredPosition.Y;

    [Fact]
    public void AFlickCoastsOnAndClicksNothing()
    {
        var clicks = 0;
        Find<Button>("Content").Click.Add(() => clicks++);
        Pointer.Drag("View", new Vector2(30, 80));
        Assert.InRange(Scrolled, 80, 95);

        Tick(300);
        // Five seconds later the flick has carried the content well past the 80 it was dragged,
        // and it has come to a full stop.
        Assert.InRange(Scrolled, 300, 450);
        Assert.Equal((0, 0f, Vector2.Zero), (clicks, _view.Content.AnchoredPosition.X, _view.Velocity));

        // One short of the threshold is still a click, so the count goes from 0 to 1.
        Pointer.Drag("View", new Vector2(0, PointerRouter.DragThreshold - 1));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// For a pull of 100 past the start, the elastic limit yields less than proportionally, 30 to
    /// 50, while the clamped one yields nothing.
    /// </summary>
    [Theory]
    [InlineData(ScrollLimit.Elastic, -50, -30)]
    [InlineData(ScrollLimit.Clamped, 0, 0)]
    public void PulledPastItsEndItGivesWayAndComesBack(ScrollLimit limit, float least, float most)
    {
        _view.Limit = limit;
        Pointer.Press(Middle);
        Pointer.MoveTo(Middle - new Vector2(0, 100));
        Assert.InRange(Scrolled, least, most);

        Pointer.Release();
        Tick(60);
        Assert.Equal(0, Scrolled, tolerance: 0.05f);
    }

    [Fact]
    public void TheWheelScrollsAsFarAsTheEnd()
    {
        var reported = new List<float>();
        _view.Scrolled.Add(position => reported.Add(position.Y));
        _view.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(1000, Scrolled);

        Pointer.Wheel("View", -100);
        Tick(5);
        // Setting the position reports 0.5, and the wheel's overshoot is cut to the end at 0 and
        // reported once.
        Assert.Equal([0.5f, 0], reported);
    }
}
