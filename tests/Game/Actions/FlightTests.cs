/*
 * Checks flights and curve moves, which carry an object to a place along named or supplied curves.
 * The constructor instantiates a curve prefab under the actor, which provides the current
 * AnimCurveManager, and Fly sends objects through that manager. Each flight's end callback writes
 * the flyer's name to Trace, so the trace shows which flights ended. Curve moves are instead
 * started on an object and updated by hand.
 */
namespace Kestal.Tests.Actions;

public sealed class FlightTests : ActionStage
{
    private readonly SceneObject _curves;

    public FlightTests() => _curves = PackedCurves();

    [Fact]
    public void AFlightWaitsOutItsDelayArrivesAndCallsBackUnlessItsObjectIsGone()
    {
        var (flyer, doomed) = (new SceneObject("Flyer", Actor.Transform), new SceneObject("Doomed", Actor.Transform));
        // The delay is set after the flight has been handed over, so the manager has to read it
        // from this same object later.
        Fly(flyer, "widget_move").delay = 0.3f;
        Fly(doomed, "widget_move");
        TestGame.RunFor(0.25f);
        Assert.Equal(Vector3.Zero, flyer.Transform.LocalPosition);

        doomed.Destroy();
        // This brings the time to 0.95 seconds, past the 0.3 delay and the 0.5 flight; the doomed
        // object was destroyed halfway and must not call back.
        TestGame.RunFor(0.7f);
        Assert.Equal(["Flyer"], Trace);
        AssertNear(new(100, 50, 0), flyer.Transform.LocalPosition);
    }

    [Fact]
    public void TheNewestManagerStaysCurrentAndEndsAFlightOnAnUnknownCurve()
    {
        var newer = PackedCurves();
        _curves.DestroyNow();
        Assert.Same(newer, AnimCurveManager.Current?.SceneObject);

        Assert.Contains("nowhere", Assert.Single(TestGame.LogOf(() => Fly(Actor, "nowhere"))).Message, StringComparison.Ordinal);
        // The callback has to run even though no curve was found, or a caller waiting for the
        // flight would hang.
        Assert.Equal(["Actor"], Trace);
    }

    [Theory]
    [InlineData(0, 120)]
    [InlineData(20, 24)]
    public void ACurveMoveLimitsItsOvershoot(float maxExcurse, float expectedX)
    {
        var info = new QXCurveInfo(new(100, 100, 100), MaxExcurseX: maxExcurse);
        var overshooting = new QXCurveTemplate { curveX = new Curve((0, 0), (0.8f, 1.2f), (1, 1)) };
        // At 0.8 the curve stands at 1.2: without a limit that is 1.2 × 100 = 120, and with 20 the
        // result is 24, or 1.2 × 20.
        new QXCurveTo(1, info, overshooting).StartAction(Actor).Update(0.8f);
        AssertNear(new(expectedX, 0, 0), Actor.Transform.LocalPosition);
    }

    /// <summary>
    /// An element anchored to its parent's corner lands where its anchors put the end of its move, by either kind of curve,
    /// though the parent grows on the way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnElementWhoseParentGrowsOnTheWayLandsWhereItsAnchorsPutTheEnd(bool tween)
    {
        var parent = new SceneObject("Parent", Actor.Transform);
        parent.Transform.Box.Size = new Vector2(400, 300);
        var flyer = new SceneObject("Flyer", parent.Transform);
        var box = flyer.Transform.Box;
        (box.AnchorMin, box.AnchorMax, box.AnchoredPosition) = (Vector2.One, Vector2.One, new Vector2(-50, -20));
        if (tween)
        {
            var straight = new Curve((0, 0), (1, 1));
            var move = new QXCurveTo(1, new QXCurveInfo(new(100, 50, 0)), new QXCurveTemplate { curveX = straight, curveY = straight });
            var running = move.StartAction(flyer);
            running.Update(0.5f);
            parent.Transform.Box.Size = new Vector2(600, 500);
            running.Update(1);
        }
        else
        {
            Fly(flyer, "widget_move");
            TestGame.RunFor(0.25f);
            parent.Transform.Box.Size = new Vector2(600, 500);
            TestGame.RunFor(0.5f);
            Assert.Equal(["Flyer"], Trace);
        }

        // The end is the starting (-50, -20) plus the move's (100, 50); the parent's growth adds
        // nothing to it.
        AssertNear(new(50, 30, 0), box.AnchoredPosition.WithZ(0));
    }

    private SceneObject PackedCurves() => new PrefabUIPath("Curves").LoadTemplate()!.Instantiate(Actor.Transform);

    private AnimCurveInfo Fly(SceneObject flyer, string curve)
    {
        var flight = new AnimCurveInfo(flyer, new(100, 50, 7), Vector3.Zero, 0.5f) { endCallBack = _ => Trace.Add(flyer.Name) };
        AnimCurveManager.Current!.CurveFlyTo(flight, curve);
        return flight;
    }
}
