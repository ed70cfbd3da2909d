namespace Kestal.DevTools;

/// <summary>A rated move: a swap of two cells, or a double click, whose two cells are the same.</summary>
public sealed record AIInput(OperationType type, Int2 from, Int2 to, InputResult Result)
{
    /// <summary>The rule that chose the move.</summary>
    public RuleType? Rule { get; init; }

    public bool IsSwap => type == OperationType.Swap;

    /// <summary>The move as a hint.</summary>
    public TipData tipData =>
        new(IsSwap ? TipType.Match3 : TipType.UseProp, from, to, (Result.Passive ?? Result.Active)?.MatchPoses() ?? []);

    public override string ToString() => $"[{type}] {from}=>{to} [{Result.InputType}] [Rule: {Rule}]";
}
