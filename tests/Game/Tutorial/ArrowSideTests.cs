/*
 * Checks how ArrowSide.Clear picks an arrow's side, by geometry alone and without booting the
 * game. Each test passes a target, the asked side, the rectangles in the way and the screen, then
 * compares the side returned. Blocked sides come from On, which centres a rectangle on the arrow's
 * own footprint, so they move with it.
 */
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>Which side a lesson's arrow comes from when words or buttons stand round its target.</summary>
public sealed class ArrowSideTests
{
    private static readonly Vector2 Target = new(100, 60);

    private static readonly Rect Screen = Rect.Around(Vector2.Zero, new Vector2(1136, 640));

    /// <summary>Something in the arrow's way on one side of the target at the origin.</summary>
    private static Rect On(Dir side) => Rect.Around(ArrowSide.Footprint(Vector3.Zero, (int)side, Target).Center, new Vector2(40, 30));

    /// <summary>
    /// Asked side, blocked sides, expected side. With Down and Up blocked, Left wins although Right
    /// is free too; with all four blocked, the asked side is returned.
    /// </summary>
    public static TheoryData<Dir, Dir[], Dir> Cases => new()
    {
        { Dir.Down, [], Dir.Down },
        { Dir.Down, [Dir.Down], Dir.Up },
        { Dir.Down, [Dir.Down, Dir.Up], Dir.Left },
        { Dir.Right, [Dir.Right, Dir.Left, Dir.Down], Dir.Up },
        { Dir.Left, [Dir.Up, Dir.Down], Dir.Left },
        { Dir.Down, [Dir.Up, Dir.Right, Dir.Down, Dir.Left], Dir.Down },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheArrowTakesTheFirstClearSideFromTheOneAskedThenTheOppositeThenTheOthers(Dir asked, Dir[] taken, Dir chosen) =>
        Assert.Equal((int)chosen, ArrowSide.Clear(Vector3.Zero, (int)asked, Target, [.. taken.Select(On)], Screen));

    [Fact]
    public void TheTargetsOwnLabelAndTheButtonItLiesOnAreNotInTheWay()
    {
        // One of 80 by 48 inside the 100 by 60 target, one of 300 by 180 enclosing it.
        Rect[] own = [Rect.Around(Vector2.Zero, Target * 0.8f), Rect.Around(Vector2.Zero, Target * 3)];

        Assert.Equal((int)Dir.Down, ArrowSide.Clear(Vector3.Zero, (int)Dir.Down, Target, own, Screen));
    }

    [Fact]
    public void AnArrowDoesNotComeFromBeyondTheScreensEdge()
    {
        // The target's lower edge is at -310 and the screen's at -320, so an Up arrow, which
        // stands below its target, has only 10 units.
        var nearTheBottom = new Vector3(0, Screen.Y + (Target.Y / 2) + 10, 0);

        Assert.Equal((int)Dir.Down, ArrowSide.Clear(nearTheBottom, (int)Dir.Up, Target, [], Screen));
    }

    [Fact]
    public void AnArrowOnTheTargetsMiddleStaysThere() =>
        Assert.Equal((int)Dir.UpLeft, ArrowSide.Clear(Vector3.Zero, (int)Dir.UpLeft, Target, [On(Dir.Up)], Screen));
}
