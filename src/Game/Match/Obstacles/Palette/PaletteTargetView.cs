namespace Kestal.Match;

/// <summary>A full palette on its way to the goal bar.</summary>
public sealed class PaletteTargetView : TargetBaseView
{
    public override void Collect() => Run(new FlyToDirect(Transform, TargetPos), new Callback(Arrive));
}
