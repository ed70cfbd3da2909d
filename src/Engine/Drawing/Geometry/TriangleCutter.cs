namespace Kestal.Engine;

/// <summary>Cuts triangles at the near plane, and into pieces so small that flat texturing looks right in perspective.</summary>
internal sealed class TriangleCutter(TriangleBatch batch)
{
    private const float ToleratedPixels = 0.75f;
    private const int MostCuts = 12;

    public void Add(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c, in Projection projection)
    {
        var nearest = MathF.Min(a.Distance, MathF.Min(b.Distance, c.Distance));
        if (nearest > projection.Far)
            return;

        if (nearest < projection.Near)
            AddClipped([a, b, c], projection.Near);
        else if (projection.IsPerspective)
            AddRefined(a, b, c, MostCuts);
        else
            batch.Add(a, b, c);
    }

    private void AddClipped(ReadOnlySpan<ProjectedVertex> corners, float near)
    {
        Span<ProjectedVertex> kept = stackalloc ProjectedVertex[corners.Length + 1];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (from.Distance >= near)
                kept[count++] = from;
            if (from.Distance >= near != to.Distance >= near)
                kept[count++] = ProjectedVertex.Lerp(from, to, Scalar.InverseLerp(from.Distance, to.Distance, near));
        }

        for (var i = 2; i < count; i++)
            AddRefined(kept[0], kept[i - 1], kept[i], MostCuts);
    }

    // Whether an edge is halved depends on that edge alone, so neighbours agree and no cracks open between them.
    private void AddRefined(in ProjectedVertex a, in ProjectedVertex b, in ProjectedVertex c, int cutsLeft)
    {
        var (ab, bc, ca) = (Slip(a, b), Slip(b, c), Slip(c, a));
        var worst = MathF.Max(ab, MathF.Max(bc, ca));
        if (cutsLeft == 0 || !(worst > ToleratedPixels))
        {
            batch.Add(a, b, c);
            return;
        }

        var (from, to, opposite) = worst == ab ? (a, b, c) : worst == bc ? (b, c, a) : (c, a, b);
        var middle = ProjectedVertex.Lerp(from, to, 0.5f);
        AddRefined(from, middle, opposite, cutsLeft - 1);
        AddRefined(middle, to, opposite, cutsLeft - 1);
    }

    /// <summary>How many pixels the middle of an edge lies from the middle of its picture.</summary>
    private static float Slip(in ProjectedVertex from, in ProjectedVertex to) =>
        Vector2.Distance(from.Pixel, to.Pixel) / 2
        * MathF.Abs(from.Position.W - to.Position.W) / (from.Position.W + to.Position.W);
}
