namespace Kestal.Match;

/// <summary>One condition of a wrapper, and how much it has received. Its tag is its place on the paper.</summary>
public sealed record CellWrapperCond(int tag, ItemType type, int subType, int cnt)
{
    public int recieve { get; private set; }

    public bool IsValid => type != ItemType.None && cnt > 0;

    public bool IsMet => !IsValid || recieve >= cnt;

    public int Left => cnt - recieve;

    /// <summary>Jellies and special pieces must be of the sub type, and either stripe does for the other.</summary>
    public bool IsMatch(ItemType offered, int offeredSub) => offered == type && type switch
    {
        ItemType.Bomb when ItemService.IsStripe(type, subType) => ItemService.IsStripe(offered, offeredSub),
        ItemType.Bomb or ItemType.Jelly => offeredSub == subType,
        _ => true,
    };

    public void OnRecieve(int count) => recieve += count;
}
