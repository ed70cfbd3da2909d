/*
 * Checks the single actions that move, turn, fade, hide, blink or destroy an object. Some are
 * started on the actor and given a progress directly, which tests their formula alone; others run
 * through the manager or the game clock, which tests their timing as well.
 */
namespace Kestal.Tests.Actions;

public sealed class TweenTests : ActionStage
{
    /// <summary>
    /// As offsets these are two control points and an end; halfway along, the curve has gone (50,
    /// 75).
    /// </summary>
    private static readonly QXBezierConfig Arch = new(new(0, 100, 0), new(100, 100, 0), new(100, 0, 0));

    [Fact]
    public void PathsPassThroughTheirPoints()
    {
        var start = new Vector3(20, 0, 0);
        (QXAction Action, float Progress, Vector3 Expected)[] cases =
        [
            (new QXMoveTo(1, new(100, 40, 0)), 0.5f, new(60, 20, 0)),
            (new QXJumpBy(1, new(100, 0, 0), 50, 2), 0.25f, new(45, 50, 0)),
            (new QXJumpTo(1, new(100, 0, 0), 50, 2), 1, new(100, 0, 0)),
            (new QXBezierBy(1, Arch), 0.5f, new(70, 75, 0)),
            (new QXBezierBy(1, Arch).Reverse(), 0.5f, new(-30, 75, 0)),
            (new QXBezierTo(1, Arch), 1, new(100, 0, 0)),
        ];
        foreach (var (action, progress, expected) in cases)
        {
            Actor.Transform.LocalPosition = start;
            action.StartAction(Actor).Update(progress);
            AssertNear(expected, Actor.Transform.LocalPosition);
        }
    }

    [Fact]
    public void RelativeMovesAddUpAndKeepADrag()
    {
        Manager.AddAction(new QXMoveBy(1, new(10, 0, 0)), Actor);
        Manager.AddAction(new QXMoveBy(1, new(0, 10, 0)), Actor);
        Step(2, 0.5f);
        // Moves the object between two steps, as a drag would; the running moves must add their
        // increments to it and not write back a position of their own.
        Actor.Transform.LocalPosition += Vector3.UnitZ;
        Step(1, 0.5f);

        AssertNear(new(10, 10, 1), Actor.Transform.LocalPosition);
    }

    [Fact]
    public void MovesToAPlaceHaveNoReverse() => Assert.All<QXFiniteTimeAction>(
        [new QXMoveTo(1, Vector3.One), new QXJumpTo(1, Vector3.One, 1, 1), new QXBezierTo(1, Arch)],
        action => Assert.Throws<NotImplementedException>(action.Reverse));

    [Fact]
    public void ATurnTakesTheShorterWay()
    {
        Actor.Transform.LocalAngles = new(0, 0, 350);
        // From 350 up to 30 is 40 degrees, so halfway is 370, which reads as 10.
        new QXRotateTo(1, 0, 0, 30).StartAction(Actor).Update(0.5f);
        AssertNear(new(0, 0, 10), Actor.Transform.LocalAngles);
    }

    [Fact]
    public void ASpiralClosesOnItsCircleAndSwingsBack()
    {
        Actor.RunAction(new QXRotateMoveRoundTo(1, radius: 100, radiusOri: 200, Vector3.Zero, 0, 360));
        TestGame.RunFor(0.85f);
        Assert.Equal(100, Actor.Transform.LocalPosition.Length(), 3f);
        // At 1.35 seconds the turn is past its one-second duration and the distance has grown
        // again.
        TestGame.RunFor(0.5f);
        Assert.Equal(122.5, Actor.Transform.LocalPosition.Length(), 5f);
    }

    [Fact]
    public void AFadeReachesASpritesChildrenButStopsAtAGroup()
    {
        var child = new SceneObject("Child", Actor.Transform).AddComponent<SpriteRenderer>();
        Actor.AddComponent<SpriteRenderer>();
        new QXFadeOut(1).StartAction(Actor).Update(0.25f);
        Assert.Equal(0.75f, child.Color.A);

        var group = Actor.AddComponent<CanvasGroup>();
        new QXFadeTo(1, 0.2f).StartAction(Actor).Update(0.5f);
        // The group goes halfway from 1 to 0.2, which is 0.6, while the child keeps the 0.75 of
        // the earlier fade.
        Assert.Equal((0.6f, 0.75f), (group.Alpha, child.Color.A));
    }

    [Fact]
    public void HidingAndBlinkingAreUndone()
    {
        var renderer = Actor.AddComponent<SpriteRenderer>();
        var hide = new QXHide();
        hide.StartAction(Actor);
        Assert.False(renderer.Enabled);
        hide.Reverse().StartAction(Actor);

        Manager.AddAction(new QXBlink(1, 2), Actor);
        // The query is lazy: the steps run only as the assertion reads it, and reading it again
        // would step the blink further.
        var seen = Enumerable.Range(0, 6).Select(_ =>
        {
            Step(1, 0.2f);
            return renderer.Enabled;
        });
        // Progress runs 0, 0.2, 0.4 and so on to 1; each blink lasts 0.5 and is hidden in its
        // first half, and the end leaves the renderer shown.
        Assert.Equal([false, false, true, false, true, true], seen);
    }

    [Fact]
    public void DestroyingWaitsForItsDelay()
    {
        Actor.RunAction(new QXDestroy(0.5f));
        TestGame.RunFor(0.4f);
        Assert.True(Actor.IsAlive);
        TestGame.RunFor(0.2f);
        Assert.False(Actor.IsAlive);
    }
}
