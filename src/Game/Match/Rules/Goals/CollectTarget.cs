namespace Kestal.Match;

/// <summary>One goal of the play, and how much of it is left. Only jellies are told apart by their sub type.</summary>
public sealed class CollectTarget(ItemType type, int subType, int count, int index, string other = "")
{
    public ItemType Type => type;

    public int SubType { get; } = type == ItemType.Jelly ? subType : 1;

    public int Count { get; } = count;

    /// <summary>Its place among the level's goals.</summary>
    public int Index => index;

    public string Other => other;

    public int Left { get; set => field = Math.Max(0, value); } = count;

    public int Key => ConfigUtil.GetKey(Type, SubType);

    public bool Finish => Left == 0;
}
