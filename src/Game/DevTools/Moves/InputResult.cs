namespace Kestal.DevTools;

/// <summary>What a move would do, and what that is worth.</summary>
/// <param name="InputType">The move's code.</param>
/// <param name="Active">The match where the moved piece lands.</param>
/// <param name="Passive">The match at the other cell.</param>
/// <param name="Eliminates">The cells of both matches, then those of one special piece's blast.</param>
/// <param name="MatchSideEliminates">The cells that the matches hit from the side.</param>
public sealed record InputResult(
    InputType InputType,
    AIMatchInfo? Active,
    AIMatchInfo? Passive,
    List<SlotEntity> Eliminates,
    List<SlotEntity> MatchSideEliminates)
{
    private const int WeightPerComboClass = 100;

    public int Weight { get; } = BaseWeightOf(InputType) + WeightOf(Active) + WeightOf(Passive);

    public bool IsValid => InputType != InputType.None;

    public IEnumerable<AIMatchInfo> Matches => new[] { Active, Passive }.OfType<AIMatchInfo>();

    private static int WeightOf(AIMatchInfo? match) =>
        match is null ? 0 : ((int)match.Combo * WeightPerComboClass) + match.CellCount;

    /// <summary>A small special piece alone weighs less than a plain match, so that it is kept for a pair.</summary>
    private static int BaseWeightOf(InputType code) => code switch
    {
        InputType.Squre => 10_000,
        InputType.Stripe => 20_000,
        InputType.Bomb => 30_000,
        InputType.Squre_Squre => 180_000,
        InputType.Squre_Stripe => 190_000,
        InputType.Squre_Bomb => 200_000,
        InputType.Stripe_Stripe => 220_000,
        InputType.Bomb_Bomb => 280_000,
        InputType.Bomb_Stripe => 300_000,
        InputType.Color or InputType.Normal_Color => 350_000,
        InputType.Color_Stripe => 400_000,
        InputType.Color_Bomb => 420_000,
        InputType.Color_Squre => 450_000,
        InputType.Color_Color => 480_000,
        InputType.Power or InputType.Normal_Power => 500_000,
        InputType.Power_Color => 520_000,
        InputType.Power_Power => 550_000,
        _ => 50_000,
    };
}
