namespace Kestal.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Finds what lies along a ray.</summary>
public sealed class Colliders : WorldSystem
{
    internal List<BoxCollider> Enabled { get; } = [];

    /// <summary>The nearest enabled collider on one of the layers, or null.</summary>
    public static RayHit? Cast(Ray ray, int layerMask = Camera.AllLayers)
    {
        RayHit? nearest = null;
        foreach (var collider in World.Current.Get<Colliders>().Enabled)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0
                && collider.DistanceAlong(ray) is { } distance
                && distance < (nearest?.Distance ?? float.PositiveInfinity))
            {
                nearest = new RayHit(collider, ray.At(distance), distance);
            }
        }

        return nearest;
    }
}
