using Kestal.Tutorial;

namespace Kestal.Shop;

/// <summary>Opens the daily reward at home once a day, for a player past the sign-in's level and the task list's lessons.</summary>
public sealed class DailyRewardResolveEventProvider : ResolveEventProvider
{
    private const int Priority = 5;

    public override int Id => (int)ResolveEventProviderType.DailyReward;

    public static bool IsDue =>
        UserDataReader.Info.levelInfo.level > DynamicDataManager.Config.signin.level
        && TutorialMgr.Instance.IsUITaskCasesCompleted
        && UserDataReader.sign_is_can_do;

    public override ResolveEvent? GetEvent() => IsDue ? new ResolveEvent("dailyreward", Priority, ResolveHandler) : null;

    private static void ResolveHandler(Resolver events) => PopupUtils.DailyReward(() => events.Resolve(true))?.Show();
}
