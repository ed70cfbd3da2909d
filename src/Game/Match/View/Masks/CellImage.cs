namespace Kestal.Match;

/// <summary>The soft edge of a tutorial's shade round the cells that it leaves clear.</summary>
public sealed class CellImage : CellGraphic
{
    /// <summary>Keeps the hollow corners from sampling their neighbours in the atlas.</summary>
    private const float Inset = 0.0008f;

    private Texture? texture;

    protected override Texture? MainTexture => texture;

    public void MakeCells(int col, int row, IEnumerable<Int2> poses)
    {
        var (big, small) = (MatchSprites.Frame("mask_big"), MatchSprites.Frame("mask_small").Uv);
        var pictures = new UVMapping(big.Uv, Rect.FromCorners(small.Min * (1 + Inset), small.Max * (1 - Inset)));
        texture = big.Texture;
        Outline(col, row, poses, pictures, DrawSchema.InnerEdge, FillMeshMode.HaveCornerValue);
    }
}
