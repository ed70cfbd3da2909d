namespace Kestal.Match;

/// <summary>The geometry of jigsaw blocks, in cells.</summary>
public static class PuzzleUtil
{
    /// <summary>Pixels of the picture and of the masks to a cell.</summary>
    public const float PixelPerUnit = 128;

    /// <summary>An upright size shares the entry of the one that lies on its side.</summary>
    /// <exception cref="InvalidLevelException">No part of the picture is set aside for the size.</exception>
    public static Vector2 GetOriginBySize(int col, int row)
    {
        var origins = AssetsUtil.GetData<PuzzleOriginConfig>("Config/Puzzle/PuzzleOrigins.asset")?.origins ?? [];
        return Array.Find(origins, entry => entry.col == Math.Max(col, row) && entry.row == Math.Min(col, row))?.origin
            ?? throw new InvalidLevelException($"puzzle: there is no picture for a jigsaw of {col} x {row}");
    }

    /// <summary>What a block's mask covers, around the middle of its cell. It ends flush with a flat side.</summary>
    public static Rect QuadOf(BlockConfig shape)
    {
        var size = new Vector2(shape.width, shape.height) / PixelPerUnit;
        var (top, right, bottom, left) = (shape.sides[0], shape.sides[1], shape.sides[2], shape.sides[3]);
        return new Rect(-new Vector2(Middle(left, right, size.X), Middle(bottom, top, size.Y)), size);

        static float Middle(SideType near, SideType far, float length) =>
            near == SideType.Flat ? 0.5f : far == SideType.Flat ? length - 0.5f : length / 2;
    }

    /// <summary>A quad with the shape's mask as its first UVs, and the picture around a point of it as its second.</summary>
    public static Mesh CreateMesh(BlockConfig shape, Sprite mask, Vector2 inPicture, Vector2 uvUnit)
    {
        var mesh = Mesh.Quad(QuadOf(shape), mask.Uv);
        mesh.SecondUvs.AddRange(mesh.Positions.Select(corner => (inPicture + corner.XY()) * uvUnit));
        return mesh;
    }
}
