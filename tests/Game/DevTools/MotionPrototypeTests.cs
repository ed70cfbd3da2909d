/*
 * Steps two motion prototypes, an arrow drawn with lines and a spring, by hand in fixed time
 * slices. Make boots the game, creates a scene object and records it in _made for Dispose to
 * destroy; Arrow builds on it, and Step ticks an arrow until a condition holds.
 */
using Kestal.DevTools;

namespace Kestal.Tests.DevTools;

public sealed class MotionPrototypeTests : IDisposable
{
    private readonly List<SceneObject> _made = [];

    public void Dispose()
    {
        foreach (var made in _made)
            made.DestroyNow();
    }

    [Fact]
    public void AnArrowToANearTargetArrivesBeforeItsHeadIsFullAndItsTailNeverMovesThenItFadesAndResets()
    {
        var arrow = Arrow(new Vector3(3, 0, 0));
        arrow.LineTo();
        Step(arrow, 0.1f, until: () => arrow.state != ArrowState.Emited);
        Assert.Equal(ArrowState.Reached, arrow.state);
        // The target lies 3 away, so the head stops at length 3, while both tail points are still
        // at the origin.
        Assert.Equal(3, arrow.headLength, 3);
        Assert.Equal([Vector3.Zero, Vector3.Zero], arrow.tail.Points);

        Step(arrow, 0.1f, until: () => arrow.state == ArrowState.None);
        Assert.Equal([Vector3.Zero, Vector3.Zero], arrow.head.Points);
    }

    [Fact]
    public void ASecondShotRestartsFromTheArrow()
    {
        var arrow = Arrow(new Vector3(10, 0, 0));
        arrow.LineTo();
        Step(arrow, 0.1f, until: () => arrow.movedDistance > 4);
        arrow.LineTo();
        // The first shot was cut off past 4 of the 10 to the target. The second sets the distance
        // moved back to 0 and does not carry on from there.
        Assert.Equal((ArrowState.Emited, 0f, 11f), (arrow.state, arrow.movedDistance, arrow.destLength));
    }

    [Fact]
    public void APushedSpringTurnsThreeTimesAndSettlesOnItsRest()
    {
        var spring = Make("Spring").AddComponent<TestSpring>();
        spring.Push(new Vector3(4, -2, 7));
        // The push is flat: its z of 7 is dropped.
        Assert.Equal(new Vector3(4, -2, 0), spring.velocity);
        for (var frame = 0; frame < 2000 && spring.bounceCnt < TestSpring.TurnsBeforeSettling; frame++)
            spring.Step(1f / 60);
        // The loop also ends after 2000 frames, so this check tells enough turns from running out
        // of frames.
        Assert.Equal(TestSpring.TurnsBeforeSettling, spring.bounceCnt);

        for (var frame = 0; frame < 600; frame++)
            spring.Step(1f / 60);
        Assert.True(Vector3.Distance(spring.origin, spring.Transform.Position) < 0.01f);
    }

    private TestArrow1 Arrow(Vector3 target)
    {
        var root = Make("Arrow");
        var (head, tail) = (new SceneObject("Head", root.Transform).AddComponent<LineRenderer>(), new SceneObject("Tail", root.Transform).AddComponent<LineRenderer>());
        var arrow = root.AddComponent<TestArrow1>();
        (arrow.head, arrow.tail, arrow.dest) = (head, tail, target);
        arrow.LineReset();
        return arrow;
    }

    private SceneObject Make(string name)
    {
        TestGame.Boot();
        var made = new SceneObject(name);
        _made.Add(made);
        return made;
    }

    private static void Step(TestArrow1 arrow, float seconds, Func<bool> until)
    {
        // Gives up silently after 1000 ticks, so a caller has to check the outcome it waited for.
        for (var frame = 0; frame < 1000 && !until(); frame++)
            arrow.Tick(seconds);
    }
}
