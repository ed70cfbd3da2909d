namespace Kestal.Dress;

/// <summary>What a story asks the player to wear: a colour, a style, or both, at one level.</summary>
public sealed class ClothRequire
{
    /// <summary>The table row it was drawn from; null for a story that asks for nothing.</summary>
    public DataRequireDetail? Detail { get; init; }

    public DressStyle style;
    public DressColor color;
    public int level;

    public static ClothRequire Of(DataRequireDetail detail) =>
        new() { Detail = detail, style = (DressStyle)detail.style, color = (DressColor)detail.color, level = detail.level };
}
