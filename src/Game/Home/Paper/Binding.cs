namespace Kestal.Home;

/// <summary>The book itself: two boards, each with its block of pages. The left one closes over the right.</summary>
public sealed class Binding : ZentiSceneAnimator
{
    private const float BlockHeight = 0.62f;
    private const float BoardHeight = 0.2f;

    /// <summary>How far the lowest page of a block, and the board, reach beyond the top page.</summary>
    private const float Splay = 0.22f;
    private const float Overhang = 0.62f;

    private const float SideLight = 0.86f;

    /// <summary>How dark the top page of a block is at the spine, and how quickly that fades toward its edge.</summary>
    private const float PageGutter = 0.4f;
    private const float PageGutterFalloff = 5;

    public Texture cover = null!;
    public Texture lining = null!;
    public Texture pageEdges = null!;
    public Texture boardEdge = null!;

    /// <summary>The top page of each block, seen where no page of a scene lies over it.</summary>
    public Texture page = null!;

    private PaperMesh Rims => field ??= AddPart(PaperOrder.Boards, () => boardEdge);

    private PaperMesh Linings => field ??= AddPart(PaperOrder.Boards, () => lining);

    private PaperMesh Blocks => field ??= AddPart(PaperOrder.Block, () => pageEdges);

    private PaperMesh Pages => field ??= AddPart(PaperOrder.Block, () => page);

    private PaperMesh Cover => field ??= AddPart(PaperOrder.Cover, () => cover);

    private PaperMesh CoverRim => field ??= AddPart(PaperOrder.Cover, () => boardEdge);

    public override void Pose(string clip, float percent, PageHideFlags hidden)
    {
        foreach (var part in (PaperMesh[])[Rims, Linings, Blocks, Pages, Cover, CoverRim])
            part.Mesh.Clear();

        AddHalf(side: 1, Quaternion.Identity, Rims);
        var closing = Leaf.SpineAngle(percent) - MathF.PI;
        AddHalf(side: -1, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, closing), percent < 0.5f ? CoverRim : Rims);
    }

    /// <summary>A blank page on the block, in strips that darken toward the spine, where the pages curve down into it.</summary>
    private void AddTopPage(int side, Quaternion turn) => Pages.AddStrips(Leaf.Strips, i =>
    {
        var line = side > 0 ? i : Leaf.Strips - i;
        var along = (float)line / Leaf.Strips;
        var x = side * Leaf.Width * along;
        var u = (1 + side * along) / 2;
        return (
            Vector3.Transform(new Vector3(x, 0, -Leaf.HalfDepth), turn),
            Vector3.Transform(new Vector3(x, 0, Leaf.HalfDepth), turn),
            new Vector2(u, 0),
            new Vector2(u, 1),
            1 - PageGutter * MathF.Exp(-PageGutterFalloff * along));
    });

    private void AddHalf(int side, Quaternion turn, PaperMesh rims)
    {
        var top = Outline(0, 0);
        var bottom = Outline(Splay, -BlockHeight);
        var inside = Outline(Overhang, -BlockHeight);
        var outside = Outline(Overhang, -BlockHeight - BoardHeight);

        AddFace(Linings, inside[0], inside[3], inside[2], inside[1]);
        AddTopPage(side, turn);
        if (side < 0)
            Cover.AddFace(outside[0], outside[3], outside[2], outside[1]);
        for (var i = 0; i < 3; i++)
        {
            var light = i == 0 ? 1 : SideLight;
            AddFace(Blocks, bottom[i], top[i], top[i + 1], bottom[i + 1], light);
            AddFace(rims, outside[i], inside[i], inside[i + 1], outside[i + 1], light);
        }

        // From the near end of the spine around the open edges to its far end.
        Vector3[] Outline(float margin, float y)
        {
            var (x, z) = (side * (Leaf.Width + margin), Leaf.HalfDepth + margin);
            Vector3[] corners = [new(0, y, -z), new(x, y, -z), new(x, y, z), new(0, y, z)];
            return Array.ConvertAll(corners, corner => Vector3.Transform(corner, turn));
        }

        // The left half mirrors the right one, which turns its faces inside out unless their corners are reversed.
        void AddFace(PaperMesh part, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float light = 1)
        {
            var first = part.Mesh.Indices.Count;
            part.AddFace(a, b, c, d, light);
            if (side < 0)
                part.Mesh.Indices.Reverse(first, part.Mesh.Indices.Count - first);
        }
    }
}
