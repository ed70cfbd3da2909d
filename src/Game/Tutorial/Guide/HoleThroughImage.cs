namespace Kestal.Tutorial;

/// <summary>Takes every tap except those inside one rectangle, which pass to whatever lies below.</summary>
public sealed class HoleThroughImage : HitArea
{
    public Transform holeRT = null!;

    public override bool IsHit(Vector2 screenPoint, Camera? camera) =>
        !(holeRT.SceneObject.IsActiveInScene && holeRT.Box.ContainsScreenPoint(screenPoint, camera))
        && base.IsHit(screenPoint, camera);
}
