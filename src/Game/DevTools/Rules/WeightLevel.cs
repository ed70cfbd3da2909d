namespace Kestal.DevTools;

/// <summary>Rules of equal urgency. The heaviest move that any of them chooses is the level's pick.</summary>
public sealed class WeightLevel(WeightType type, IEnumerable<RuleBase> rules)
{
    private readonly List<RuleBase> _rules = [.. rules];

    public AIInput? Pick(IEnumerable<AIInput> moves, AI ai)
    {
        foreach (var move in moves)
        {
            using var trial = ai.Try(move);
            if (RuleChoosing(move) is { } rule)
                return rule.Select(move);
        }

        return null;
    }

    public override string ToString() => $"[ WeightLevel-{type} [ {string.Join(", ", _rules)} ] ]    ";

    /// <summary>A retired rule is dropped on the way, and the last rule takes its place.</summary>
    private RuleBase? RuleChoosing(AIInput move)
    {
        var index = 0;
        while (index < _rules.Count)
        {
            if (!_rules[index].IsEnable)
                _rules.SwapRemoveAt(index);
            else if (_rules[index].Apply(move))
                return _rules[index];
            else
                index++;
        }

        return null;
    }
}
