namespace Kestal.Match;

/// <summary>How a jigsaw of one size is cut. The packer makes one for each of <see cref="Sizes"/>.</summary>
[Authored]
public sealed class PuzzleConfig : IAsset
{
    /// <summary>In columns and rows.</summary>
    public static IReadOnlyList<Int2> Sizes { get; } =
    [
        (2, 1), (2, 2), (3, 1), (3, 2), (3, 3), (4, 2), (4, 3), (4, 4), (5, 2), (5, 3),
        (5, 4), (5, 5), (6, 2), (6, 3), (6, 4), (6, 5), (6, 6), (7, 6), (8, 6), (9, 6),
    ];

    public int cols { get; set; }

    public int rows { get; set; }

    /// <summary>Row by row from the lower left.</summary>
    public PuzzleBlockConfig[] configs { get; set; } = [];

    public static string PathOf(Int2 size) => KString.Format("Config/Puzzle/Puzzle{0}X{1}.asset", size.x, size.y);
}

/// <summary>A block's column and row within its jigsaw, and the id of its shape.</summary>
[Authored]
public sealed class PuzzleBlockConfig
{
    public Vector2 pos { get; set; }

    public int id { get; set; }
}
