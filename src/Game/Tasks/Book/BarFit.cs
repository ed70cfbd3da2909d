namespace Kestal.Tasks;

/// <summary>
/// Where a picture in the middle of the canvas stands, and how large, so that it shows whole between the bars that frame a
/// dialog: it moves the least it can, and shrinks only where the canvas is too short for it and the bars together.
/// </summary>
public static class BarFit
{
    /// <summary>The gap kept between the picture and each bar.</summary>
    public const float Margin = 6;

    /// <param name="canvasHeight">The canvas's height; its middle is at nought.</param>
    /// <param name="topBar">How far the top bar reaches down into the canvas.</param>
    /// <param name="bottomBar">How far the bottom bar reaches up into it.</param>
    /// <param name="height">The picture's height before its scale.</param>
    /// <param name="scale">The scale it rests at.</param>
    /// <param name="y">Where its middle rests.</param>
    public static (float Scale, float Y) Between(float canvasHeight, float topBar, float bottomBar, float height, float scale, float y)
    {
        var (low, high) = ((-canvasHeight / 2) + bottomBar + Margin, (canvasHeight / 2) - topBar - Margin);
        var fitted = Math.Min(scale, Math.Max(0, high - low) / height);
        var half = height * fitted / 2;
        return (fitted, Math.Clamp(y, low + half, Math.Max(low + half, high - half)));
    }
}
