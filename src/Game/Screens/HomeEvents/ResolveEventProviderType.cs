namespace Kestal.Screens;

/// <summary>The ids of the providers of home events.</summary>
public enum ResolveEventProviderType
{
    None,
    ActivityIcon,
    Activity,
    DailyReward,
    Evaluation,
    CakeRemind,
    UserSync,
    UserForbidden,
}
