using System.Text.Json;
using Kestal.DevTools;

namespace Kestal.Tools;

/// <summary>A play and what came of it.</summary>
public sealed record FinishedPlay(PlannedPlay Plan, AITestResult Result, double WallSeconds)
{
    private const int Decimals = 3;

    public bool IsFailure => Result.type != AITestResultType.Complete;

    public bool IsWon => !IsFailure && Result.IsWon;

    /// <summary>The automatic player ignores the move limit; a person would have won only this.</summary>
    public bool IsWonInTime => IsWon && Result.MovesUsed <= Plan.AllowedMoves;

    public string Outcome => Result.type switch
    {
        AITestResultType.Complete => IsWon ? "won" : "stuck",
        AITestResultType.TimeOut => "timeout",
        _ => "error",
    };

    public string ToJson() => JsonSerializer.Serialize(new
    {
        level = Plan.Number,
        seed = Plan.Seed,
        result = Outcome,
        moves = Result.MovesUsed,
        allowed = Plan.AllowedMoves,
        hash = Result.BoardHash,
        game_s = Math.Round(Result.GameSeconds, Decimals),
        wall_s = Math.Round(WallSeconds, Decimals),
    });
}
