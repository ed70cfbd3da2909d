namespace Kestal.Engine;

/// <summary>An unseen box in its object's space that rays can hit. It may be flat.</summary>
public sealed class BoxCollider : Component
{
    [Authored]
    public Vector3 Center { get; set; }

    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>How far along a ray it is first met, or null for a miss.</summary>
    public float? DistanceAlong(Ray ray)
    {
        var local = ray.Transformed(Transform.WorldToLocal);
        var (start, half) = (local.Origin - Center, Vector3.Abs(Size) / 2);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var speed = local.Direction[axis];
            if (speed != 0)
            {
                var (middle, reach) = (-start[axis] / speed, half[axis] / MathF.Abs(speed));
                (enter, leave) = (MathF.Max(enter, middle - reach), MathF.Min(leave, middle + reach));
            }
            else if (MathF.Abs(start[axis]) > half[axis])
            {
                return null;
            }
        }

        return enter <= leave ? enter : null;
    }

    protected override void OnEnable() => World.Current.Get<Colliders>().Enabled.Add(this);

    protected override void OnDisable() => World.Current.Get<Colliders>().Enabled.Remove(this);
}
