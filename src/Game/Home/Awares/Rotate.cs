namespace Kestal.Home;

/// <summary>Spins its object while the page lies open.</summary>
public sealed class Rotate : SceneEventAware
{
    /// <summary>Degrees per frame.</summary>
    public float speed;

    public Vector3 dir;

    private bool needRotate;

    public override void OnStartFlip(FlipDir bookDir, FlipDir dir) => needRotate = false;

    public override void OnPostFlipEnd() => needRotate = true;

    protected override void OnFrame(float deltaTime)
    {
        if (needRotate)
            Transform.LocalRotation *= Rotations.FromAngles(dir * speed);
    }
}
