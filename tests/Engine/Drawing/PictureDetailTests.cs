/*
 * Feeds triangles of known size to TriangleBatch.DetailOf and checks the share of a 200 pixel wide
 * picture that they show. The corners span the whole picture, so a side's length on the screen
 * divided by 200 gives the share along it. The smaller share counts, and it stops at 1.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

/// <summary>How much of a picture's resolution a triangle shows, which decides how finely the card holds the picture.</summary>
public sealed class PictureDetailTests
{
    private const float Side = 200;

    /// <summary>
    /// Stretching one way doesn't make up for shrinking the other: 2000 across and 100 upright
    /// gives 100 / 200, or 0.5. The turned sides measure 70.71 × √2, about 100, and give the same.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Triangles => new()
    {
        { "at half its size", [new(0, 0), new(100, 0), new(0, 100)], 0.5f },
        { "at its size", [new(0, 0), new(200, 0), new(0, 200)], 1 },
        { "larger than its size", [new(0, 0), new(800, 0), new(0, 800)], 1 },
        { "turned, at half its size", [new(50, 50), new(50 + 70.71f, 50 + 70.71f), new(50 - 70.71f, 50 + 70.71f)], 0.5f },
        { "stretched across and halved upright", [new(0, 0), new(2000, 0), new(0, 100)], 0.5f },
        { "stretched upright and a quarter across", [new(0, 0), new(50, 0), new(0, 900)], 0.25f },
        { "with no area", [new(0, 0), new(100, 0), new(200, 0)], 0 },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void ATriangleShowsTheShareOfTheResolutionOfItsMostShrunkenSide(string triangle, Vector2[] pixels, float detail)
    {
        Vector2[] uvs = [new(0, 0), new(1, 0), new(0, 1)];
        var corners = pixels.Zip(uvs, (pixel, uv) => new ProjectedVertex(new Vector4(pixel, 0, 1), uv, Color.White)).ToArray();
        Assert.True(
            MathF.Abs(detail - TriangleBatch.DetailOf(corners[0], corners[1], corners[2], new Vector2(Side))) < 1e-3f,
            $"A triangle {triangle} shows {TriangleBatch.DetailOf(corners[0], corners[1], corners[2], new Vector2(Side))}.");
    }

    [Fact]
    public void ATriangleThatShowsOnePointOfThePictureAsksForNoResolution()
    {
        var corner = new ProjectedVertex(new Vector4(0, 0, 0, 1), new Vector2(0.5f), Color.White);
        // The corners differ on the screen but share one picture point, so a ratio of the two
        // sizes would divide by zero.
        var across = corner with { Position = new Vector4(100, 0, 0, 1) };
        var up = corner with { Position = new Vector4(0, 100, 0, 1) };
        Assert.Equal(0, TriangleBatch.DetailOf(corner, across, up, new Vector2(Side)));
    }
}
