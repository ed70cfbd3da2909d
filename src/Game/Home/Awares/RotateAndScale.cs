/*
 * Poses the object from the flip's step alone, so folding plays the growth backwards.
 */
namespace Kestal.Home;

/// <summary>Grows its object from nothing, spinning, as the page stands up.</summary>
public sealed class RotateAndScale : SceneEventAware
{
    public int rotateTimes;

    private Quaternion _quat;

    public override void OnPreFlipUpdate(float step) => Pose(step);

    public override void OnPostFlipUpdate(float step) => Pose(step);

    protected override void OnCreate()
    {
        // Must be read before Pose(0), which multiplies by it.
        _quat = Transform.LocalRotation;
        Pose(0);
    }

    private void Pose(float step)
    {
        // With rotateTimes 2, step 0.5 gives half size after one full turn; step 1 ends on the
        // starting rotation.
        Transform.LocalScale = new Vector3(step);
        Transform.LocalRotation = _quat * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateTimes * MathF.Tau * step);
    }
}
