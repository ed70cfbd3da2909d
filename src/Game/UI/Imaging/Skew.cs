namespace Kestal.UI;

/// <summary>Shears its object for as long as it is there: each unit of height moves a point by one vector.</summary>
public sealed class Skew : Component
{
    private Vector3 _skewVec;

    public void SetSkewVec(Vector3 vec)
    {
        _skewVec = vec;
        if (IsActiveAndEnabled)
            Transform.Shear = vec;
    }

    protected override void OnEnable() => Transform.Shear = _skewVec;

    protected override void OnDisable() => Transform.Shear = Vector3.Zero;
}
