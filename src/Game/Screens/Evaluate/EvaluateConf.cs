namespace Kestal.Screens;

/// <summary>The rating prompt's settings in force: when it may ask, how long each answer keeps it away, where mail goes.</summary>
public sealed record EvaluateConf(
    int OpenLimitGameLevel, int CoolingInterval, int RejectInterval, int CompleteInterval, string CustomerServiceEmail)
{
    /// <summary>The least number of stars that leads to the store.</summary>
    public int MinimumJumpStoreScore { get; init; } = 4;

    public static EvaluateConf From(EvaluationConfig config) =>
        new(config.level, config.cd, config.refuse_cd, config.interval, config.email);
}
