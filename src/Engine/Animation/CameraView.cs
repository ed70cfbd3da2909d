/*
 * Bundles a camera's placement and lens into one value, so that two views can be blended and the
 * result written to a camera in one go.
 */
namespace Kestal.Engine;

/// <summary>From where, in which direction and through what lens a camera looks.</summary>
internal readonly record struct CameraView(Vector3 Position, Quaternion Rotation, Lens Lens)
{
    /// <summary>
    /// Slerp turns at an even pace as t grows.
    /// </summary>
    public static CameraView Lerp(CameraView from, CameraView to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Lens.Lerp(from.Lens, to.Lens, t));

    public void ApplyTo(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.Rotation = Rotation;
        (camera.FieldOfView, camera.OrthographicSize, camera.Near, camera.Far) = Lens;
    }
}
