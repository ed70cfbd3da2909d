namespace Kestal.Match;

/// <summary>Counts, by kind and sub type, the pieces on the board and those that have died.</summary>
public sealed class StaticService : BaseService, IGlobalHandler, IItemListener
{
    private readonly Dictionary<ItemEntity, (ItemType Type, int SubType)> _countedAs = [];
    private ItemEntity? _owner;

    /// <summary>The pieces that are not on their way out.</summary>
    public Group<ItemEntity> AllItems { get; private set; } = null!;

    private ContextGlobal Global => _contexts.Global;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        AllItems = contexts.item.GetGroup(ItemMatcher.Item.NoneOf(ItemMatcher.Dying, ItemMatcher.Eliminate, ItemMatcher.Dyed));
        Global.handlerManager.RegisterGlobalHandler(this);
    }

    public void AddListeners()
    {
        _owner = _contexts.item.CreateEntity();
        _owner.AddItemListener(this);
    }

    public void RemoveListeners() => _owner?.Destroy();

    /// <summary>A piece has appeared, or has become another kind.</summary>
    public void OnItem(ItemEntity entity, ItemType type, int subType)
    {
        if (_countedAs.TryGetValue(entity, out var before))
            Sub(before.Type, before.SubType, 1);
        _countedAs[entity] = (type, subType);
        Add(type, subType, 1);
    }

    public void Add(ItemType type, int subType, int c) =>
        Global.counters[ConfigUtil.GetKey(type, subType)] = Math.Max(0, Count(type, subType) + c);

    public void Sub(ItemType type, int subType, int c) => Add(type, subType, -c);

    public int Count(ItemType type, int subType) => Count(ConfigUtil.GetKey(type, subType));

    public int Count(int key) => Global.counters.GetValueOrDefault(key);

    public void OnDead(ItemType type, int subType)
    {
        var key = ConfigUtil.GetKey(type, subType);
        Global.eliminate[key] = Global.eliminate.GetValueOrDefault(key) + 1;
    }

    /// <summary>The commonest colour within reach, or 0. Of equals, the one that got to that number first.</summary>
    public int TypeOfMostJellyForColorBall(ICollection<int>? excepts = null)
    {
        var counts = new Dictionary<int, int>();
        var (commonest, most) = (0, 0);
        foreach (var item in AllItems)
        {
            var color = item.item.subType;
            if (!ConfigUtil.IsMatch(item.Kind) || item.HeldSlot is { hasWrapperRef: true } || excepts?.Contains(color) == true)
                continue;

            counts[color] = counts.GetValueOrDefault(color) + 1;
            if (counts[color] > most)
                (commonest, most) = (color, counts[color]);
        }

        return commonest;
    }
}
