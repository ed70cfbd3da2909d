namespace Kestal.DevTools;

/// <summary>How an unattended play ended. It is complete when it was won, and also when no move was left.</summary>
public enum AITestResultType { None, Complete, TimeOut, Error }

/// <summary>The outcome of one unattended play.</summary>
public sealed record AITestResult(AITestResultType type, int seed)
{
    public bool IsWon { get; init; }

    public int MovesUsed { get; init; }

    /// <summary>The moves that were made, as the level's log writes them.</summary>
    public string Steps { get; init; } = "";

    /// <summary>See <see cref="BoardDigest"/>.</summary>
    public string BoardHash { get; init; } = "";

    public float GameSeconds { get; init; }

    public string? Error { get; init; }

    public override string ToString() => type switch
    {
        AITestResultType.Complete => $"[TestReulst] [{type}] [{MovesUsed}]",
        AITestResultType.TimeOut => $"[TestReulst] [{type}] [Timeout]",
        _ => $"[TestReulst] [{type}] [{Error}]",
    };
}
