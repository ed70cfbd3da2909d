namespace Kestal.UI;

/// <summary>An image with a rectangular hole through which taps pass.</summary>
public sealed class ImageMask : Image
{
    public Box passRT = null!;

    public override bool IsHit(Vector2 screenPoint, Camera? camera) =>
        !passRT.ContainsScreenPoint(screenPoint, camera) && base.IsHit(screenPoint, camera);
}
