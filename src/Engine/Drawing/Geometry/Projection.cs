namespace Kestal.Engine;

/// <summary>Takes world points to (x·w, y·w, distance, w), where x and y are pixels from the top-left corner.</summary>
internal readonly record struct Projection(Matrix4x4 Matrix, float Near, float Far, bool IsPerspective)
{
    /// <summary>For overlays, whose world is the screen.</summary>
    public static Projection OfScreen(Rect pixels) => new(
        Matrix4x4.CreateTranslation(-Display.Size.WithZ() / 2) * ToPixels(Display.Size, pixels),
        float.NegativeInfinity,
        float.PositiveInfinity,
        IsPerspective: false);

    public static Projection Of(Camera camera, Rect pixels)
    {
        var lens = camera.IsOrthographic ? Matrix4x4.Identity : Matrix4x4.Identity with { M34 = 1, M44 = 0 };
        var matrix = camera.WorldToView * lens * ToPixels(camera.ViewSizeAt(1), pixels);
        return new Projection(matrix, camera.Near, camera.Far, !camera.IsOrthographic);
    }

    private static Matrix4x4 ToPixels(Vector2 viewSize, Rect pixels) =>
        Matrix4x4.CreateScale(pixels.Width / viewSize.X, -pixels.Height / viewSize.Y, 1)
        * Matrix4x4.CreateTranslation(pixels.Center.WithZ());
}
