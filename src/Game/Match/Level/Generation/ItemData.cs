namespace Kestal.Match;

/// <summary>A piece yet to be made. With sub type 0 its colour is drawn; the extra is the key of an attachment.</summary>
public sealed record ItemData(ItemType type, int subType, int extra = 0)
{
    public int Key => ConfigUtil.GetKey(type, subType);
}

/// <summary>A piece and its relative chance.</summary>
public sealed record ItemDataWeight(ItemData itemData, int Weight);

/// <summary>The chances of the pieces of a layout, in its order.</summary>
public sealed class WeightItems(LevelSeedConfig seed)
{
    public IReadOnlyList<ItemDataWeight> itemweights { get; } =
        [.. seed.weightConfigs.Select(each => new ItemDataWeight(new(each.type.Value, each.subType.Value), each.weight.Value))];
}
