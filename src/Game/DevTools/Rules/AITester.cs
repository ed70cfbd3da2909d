namespace Kestal.DevTools;

/// <summary>Picks the move to make: the choice of the most urgent rule level that has one.</summary>
public sealed class AITester
{
    private readonly AI _ai;
    private readonly WeightLevel[] levels;

    public AITester(ZentiMatch match)
    {
        _ai = new AI(match.Contexts);
        levels = ZentiAI.RuleConfigs(match.Config.level, match.Contexts);
        KLog.D("{0}", this);
    }

    /// <summary>Null when the board has no move.</summary>
    public AIInput? Pick()
    {
        var moves = _ai.GetAllInputs();
        var pick = levels.Select(level => level.Pick(moves, _ai)).FirstOrDefault(choice => choice is not null);
        if (pick is null)
            KLog.D("[AITESTER] I can't pick one input from rules");
        return pick;
    }

    public override string ToString() => string.Concat<WeightLevel>(levels);
}
