/*
 * Dresses the picture and sets two scales, the outer from the painting's data and the inner from
 * the camera's ratio of match to interface.
 */
namespace Kestal.Match;

/// <summary>A painting in the interface, somewhat larger than it lies on the board.</summary>
public sealed class UIPainting : Component
{
    private const float SCALE_4_3 = 1.1f;
    private const float SCALE_3_2 = 1.3f;
    private const float SCALE_2_1 = 1.6f;

    public Transform inner = null!;
    public Rig picture = null!;

    public void Refresh(PaintingData data)
    {
        // A longer side of 3 enlarges by 1.3, one of 4 by 1.1, and other lengths by 1.6.
        var factor = data.Longer switch
        {
            3 => SCALE_3_2,
            4 => SCALE_4_3,
            _ => SCALE_2_1,
        };
        Transform.LocalScale = new Vector2(factor * data.Scale).WithZ(1);
        inner.LocalScale = new Vector3(CameraManager.Instance.ScaleToMatchUI / CameraManager.PixelPerUnit);
        data.Dress(picture);
    }
}
