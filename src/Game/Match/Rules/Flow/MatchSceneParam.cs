namespace Kestal.Match;

/// <summary>What a play is started with: the level, and the boosters by who gave them.</summary>
public sealed class MatchSceneParam(int level = 0) : SceneParam
{
    public int level { get; set; } = level;

    public OrderedDictionary<BringFrom, List<MatchBring>> matchBrings { get; } = [];

    public void AddMatchBring(BringFrom from, MatchBring bring)
    {
        matchBrings.TryAdd(from, []);
        matchBrings[from].Add(bring);
    }

    public void Reset()
    {
        level = 1;
        matchBrings.Clear();
    }
}
