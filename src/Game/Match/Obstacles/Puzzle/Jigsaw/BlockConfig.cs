namespace Kestal.Match;

/// <summary>A side of a jigsaw block: straight, with a hole, or with the knob that fits a hole.</summary>
public enum SideType { Flat, Down, Up }

/// <summary>One shape of jigsaw block.</summary>
[Authored]
public sealed class BlockConfig
{
    /// <summary>The size of its mask, in pixels of the texture.</summary>
    public float width { get; set; }

    public float height { get; set; }

    /// <summary>Top, right, bottom and left.</summary>
    public SideType[] sides { get; set; } = [];

    /// <summary>The sides as decimal digits.</summary>
    public int Id => sides.Aggregate(0, (id, side) => (id * 10) + (int)side);

    /// <summary>The name of its mask in the puzzle atlas.</summary>
    public override string ToString() => KString.Format("{0:0000}", Id);
}

/// <summary>All shapes of block.</summary>
[Authored]
public sealed class BlocksConfig : IAsset
{
    public const string Path = "Config/Puzzle/blocks.asset";

    public BlockConfig[] blocks { get; set; } = [];
}
