namespace Kestal.Match;

/// <summary>Which part of the large picture a jigsaw of each size shows.</summary>
[Authored]
public sealed class PuzzleOriginConfig : IAsset
{
    public PuzzleOrigin[] origins { get; set; } = [];
}

/// <summary>The lower left corner of that part, in cells.</summary>
[Authored]
public sealed class PuzzleOrigin
{
    public int col { get; set; }

    public int row { get; set; }

    public Vector2 origin { get; set; }
}
