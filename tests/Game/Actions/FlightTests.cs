namespace Kestal.Tests.Actions;

public sealed class FlightTests : ActionStage
{
    private readonly SceneObject _curves;

    public FlightTests() => _curves = PackedCurves();

    [Fact]
    public void AFlightWaitsOutItsDelayArrivesAndCallsBackUnlessItsObjectIsGone()
    {
        var (flyer, doomed) = (new SceneObject("Flyer", Actor.Transform), new SceneObject("Doomed", Actor.Transform));
        Fly(flyer, "widget_move").delay = 0.3f;
        Fly(doomed, "widget_move");
        TestGame.RunFor(0.25f);
        Assert.Equal(Vector3.Zero, flyer.Transform.LocalPosition);

        doomed.Destroy();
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
        Assert.Equal(["Actor"], Trace);
    }

    [Theory]
    [InlineData(0, 120)]
    [InlineData(20, 24)]
    public void ACurveMoveLimitsItsOvershoot(float maxExcurse, float expectedX)
    {
        var info = new QXCurveInfo(new(100, 100, 100), MaxExcurseX: maxExcurse);
        var overshooting = new QXCurveTemplate { curveX = new Curve((0, 0), (0.8f, 1.2f), (1, 1)) };
        new QXCurveTo(1, info, overshooting).StartAction(Actor).Update(0.8f);
        AssertNear(new(expectedX, 0, 0), Actor.Transform.LocalPosition);
    }

    private SceneObject PackedCurves() => new PrefabUIPath("Curves").LoadTemplate()!.Instantiate(Actor.Transform);

    private AnimCurveInfo Fly(SceneObject flyer, string curve)
    {
        var flight = new AnimCurveInfo(flyer, new(100, 50, 7), Vector3.Zero, 0.5f) { endCallBack = _ => Trace.Add(flyer.Name) };
        AnimCurveManager.Current!.CurveFlyTo(flight, curve);
        return flight;
    }
}
