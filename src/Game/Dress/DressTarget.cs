namespace Kestal.Dress;

/// <summary>The two axes on which a dress is judged.</summary>
public enum DressAttrType
{
    Attr,
    Color,
}

/// <summary>The level asked for on one axis.</summary>
public readonly record struct DressAttr(DressAttrType type, int level);

/// <summary>What an occasion asks of a dress, with the weight by which it is drawn.</summary>
public sealed record DressTarget(int weight, params DressAttr[] attrs)
{
    /// <summary>The targets of each level.</summary>
    public static readonly IReadOnlyDictionary<int, DressTarget[]> LevelMap = new Dictionary<int, DressTarget[]>
    {
        [1] = [new(10, Style(1)), new(10, Style(1), Colour(1))],
        [2] = [new(10, Style(1), Colour(1)), new(10, Style(2)), new(10, Colour(2)), new(30, Colour(2), Style(2))],
        [3] = [new(10, Style(2), Colour(2)), new(10, Style(3), Colour(3))],
        [4] = [new(10, Style(3), Colour(3)), new(10, Style(4), Colour(4))],
        [5] = [new(10, Style(4), Colour(4)), new(10, Style(5), Colour(5))],
        [6] = [new(10, Style(5), Colour(5))],
    };

    private static DressAttr Style(int level) => new(DressAttrType.Attr, level);

    private static DressAttr Colour(int level) => new(DressAttrType.Color, level);
}
