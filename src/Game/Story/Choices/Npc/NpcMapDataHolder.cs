namespace Kestal.Story;

/// <summary>Maps placeholder characters to real ones: the placeholder is the key.</summary>
public sealed class NpcMapDataHolder : DataHolder
{
    private OrderedDictionary<NPCType, NPCType> _types = [];

    public override ContextDataType ContextDataType => ContextDataType.NpcMap;

    public override void Init() => _types = [];

    /// <summary>Stands <paramref name="origin"/> behind the placeholder <paramref name="destination"/>.</summary>
    public void Add(NPCType origin, NPCType destination) => _types[destination] = origin;

    public bool HasNpc(NPCType type) => _types.ContainsKey(type);

    /// <summary>The character behind a placeholder; <see cref="NPCType.None"/> for one not mapped.</summary>
    public NPCType RealNpc(NPCType type) => _types.GetValueOrDefault(type);

    public override KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("list1", KJSONObject.CreateList(_types.Keys.Select(type => (int)type)))
        .Set("list2", KJSONObject.CreateList(_types.Values.Select(type => (int)type)));

    public override void DeSerialize(KJSONObject json)
    {
        var keys = json.GetItems("list1").ToList();
        var values = json.GetItems("list2").ToList();
        for (var i = 0; i < Math.Min(keys.Count, values.Count); i++)
            _types[(NPCType)keys[i].i] = (NPCType)values[i].i;
    }
}
