namespace Kestal.Match;

/// <summary>How many pieces of each key all generators together have made, since the last move and in the whole level.</summary>
public sealed class SpawnCounts
{
    private readonly Dictionary<int, int> _thisRound = [];
    private readonly Dictionary<int, int> _total = [];

    public void Add(int key)
    {
        _thisRound[key] = _thisRound.GetValueOrDefault(key) + 1;
        _total[key] = _total.GetValueOrDefault(key) + 1;
    }

    public void StartRound() => _thisRound.Clear();

    public bool IsRoundUsedUp(SpawnEntry entry) => Count(_thisRound, entry.Key) >= entry.maxSpawnPerRound.Value;

    public bool IsTotalUsedUp(SpawnEntry entry) => Count(_total, entry.Key) >= entry.maxSpawnTotal.Value;

    /// <summary>A key without a sub type stands for all colours of its kind.</summary>
    private static int Count(Dictionary<int, int> counts, int key) => ConfigUtil.getKeySub(key) != 0
        ? counts.GetValueOrDefault(key)
        : Enumerable.Range(key + 1, ConfigUtil.ColorCount).Sum(counts.GetValueOrDefault);
}
