/*
 * Picks a piece by weighted chance from the level's weights merged with one generator's limits.
 * The constructor builds the merged table once, by piece key, and Generate filters it afresh for
 * each spawn cell because the counts behind the limits change during play. Nothing here updates
 * those counts; they move only when the caller reports a piece as made.
 */
namespace Kestal.Match;

/// <summary>Draws by the level's weights, as changed and capped by the generator's own limits.</summary>
public sealed class GenDefaultCond : GenBaseCond
{
    private readonly ISpawnState _state;
    private readonly Dictionary<int, DefaultLimit> _limits = [];
    private readonly OrderedDictionary<int, ItemDataWeight> _weights = [];
    private readonly List<ItemDataWeight> _allowed = [];

    public GenDefaultCond(GenCondDefaultConfig config, ISpawnState state)
    {
        _state = state;
        foreach (var entry in state.Weights.itemweights)
            _weights[entry.itemData.Key] = entry;

        foreach (var limit in config.limits)
        {
            _limits[limit.Key] = limit;
            // A positive weight adds or replaces the entry, so a piece missing from the level's
            // weights can still fall. Otherwise the level's weight stays and only the piece, with
            // its extra, comes from the limit.
            if (limit.weight.Value > 0)
                _weights[limit.Key] = new ItemDataWeight(PieceOf(limit), limit.weight.Value);
            else if (_weights.TryGetValue(limit.Key, out var entry))
                _weights[limit.Key] = entry with { itemData = PieceOf(limit) };
        }
    }

    public override ItemData? Generate(Int2 pos)
    {
        _allowed.Clear();
        foreach (var (key, entry) in _weights)
        {
            if (!_limits.TryGetValue(key, out var limit) || !IsReached(limit))
                _allowed.Add(entry);
        }

        var picked = _state.Random.PickByWeight(_allowed, entry => entry.Weight);
        if (_allowed.Count == 0)
            KLog.W("[Generator] [Default] there is no valid items can generate");
        else if (picked is null)
            KLog.W("[Generator] [Default] cant go here");
        return picked?.itemData;
    }

    /// <summary>
    /// With maxLimit 3 the piece leaves the draw while 3 or more are on the board.
    /// </summary>
    private bool IsReached(DefaultLimit limit) => _state.CountAlive(limit.Key) >= limit.maxLimit.Value
        || _state.Spawned.IsRoundUsedUp(limit) || _state.Spawned.IsTotalUsedUp(limit);
}
