/*
 * Triangulates outlines given as x, y pairs and checks the number and the summed area of the
 * triangles.
 */
namespace Kestal.Tests.Core;

public class TriangulatorTests
{
    /// <summary>
    /// An outline of n corners gives n - 2 triangles: the square 2, the L shape 4. Two points, or
    /// four on one line, give none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0f, 1f, 1f)]
    [InlineData(2, 1, 0f, 0f, 1f, 0f, 1f, 1f, 0f, 1f)]
    [InlineData(4, 3, 0f, 0f, 0f, 2f, 1f, 2f, 1f, 1f, 2f, 1f, 2f, 0f)]
    [InlineData(0, 0, 0f, 0f, 1f, 0f, 2f, 0f, 3f, 0f)]
    public void TrianglesCoverTheOutline(int triangleCount, float area, params float[] coordinates)
    {
        var points = coordinates.Chunk(2).Select(pair => new Vector3(pair[0], pair[1], 0)).ToArray();
        var triangles = new Triangulator(points.Select(point => point.AsVector2())).Triangulate().Chunk(3).ToArray();

        Assert.Equal(triangleCount, triangles.Length);
        // Triangles that overlapped or filled the notch of the L would push the sum above 3.
        Assert.Equal(area, triangles.Sum(corners => AreaOf(points[corners[0]], points[corners[1]], points[corners[2]])));
    }

    private static float AreaOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;
}
