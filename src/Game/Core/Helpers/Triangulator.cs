namespace Kestal.Core;

/// <summary>Cuts the outline of a polygon into triangles by clipping its ears.</summary>
public sealed class Triangulator(IEnumerable<Vector2> points)
{
    private readonly Vector2[] m_points = [.. points];

    /// <summary>Three point indices to a triangle. An outline that crosses itself gives the triangles found so far.</summary>
    public int[] Triangulate()
    {
        var corners = Enumerable.Range(0, m_points.Length).ToList();
        if (Area() <= 0)
            corners.Reverse();

        var triangles = new List<int>();
        var triesLeft = 2 * corners.Count;
        var v = corners.Count - 1;
        while (corners.Count > 2)
        {
            if (triesLeft-- <= 0)
                return [.. triangles];

            var u = v % corners.Count;
            v = (u + 1) % corners.Count;
            var (a, b, c) = (corners[u], corners[v], corners[(v + 1) % corners.Count]);
            if (!Snip(a, b, c, corners))
                continue;

            triangles.AddRange(a, b, c);
            corners.RemoveAt(v);
            triesLeft = 2 * corners.Count;
        }

        triangles.Reverse();
        return [.. triangles];
    }

    /// <summary>Positive when the outline runs counter-clockwise.</summary>
    private float Area() => m_points.Select((point, i) => Cross(point, m_points[(i + 1) % m_points.Length])).Sum() / 2;

    /// <summary>Whether the corner at <paramref name="b"/> is convex and its triangle holds no other corner.</summary>
    private bool Snip(int a, int b, int c, List<int> corners) =>
        Cross(m_points[b] - m_points[a], m_points[c] - m_points[a]) >= float.Epsilon
        && !corners.Except([a, b, c]).Any(other => InsideTriangle(m_points[a], m_points[b], m_points[c], m_points[other]));

    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Cross(c - b, point - b) >= 0 && Cross(a - c, point - c) >= 0 && Cross(b - a, point - a) >= 0;

    private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
}
