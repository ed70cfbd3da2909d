namespace Kestal.Tasks;

/// <summary>Named groups of input keys: a key is blocked while any group that holds it is.</summary>
public sealed class BlockGroup
{
    private readonly Dictionary<string, GroupState> _groups = [];

    public void AddKey(string group, string key)
    {
        if (!_groups.TryGetValue(group, out var state))
            _groups[group] = state = new GroupState();
        if (!state.keys.Contains(key))
            state.keys.Add(key);
    }

    /// <summary>Sets the flag of a group; a group that holds no key yet is left alone.</summary>
    public void Block(string group, bool isBlock)
    {
        if (_groups.TryGetValue(group, out var state))
            state.IsBlock = isBlock;
    }

    public bool IsBlock(string key) => _groups.Values.Any(state => state.IsBlock && state.keys.Contains(key));

    /// <summary>One group's keys and whether they are blocked.</summary>
    private sealed class GroupState
    {
        public readonly List<string> keys = [];

        public bool IsBlock { get; set; }
    }
}
