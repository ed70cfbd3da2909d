/*
 * Loads the player's record, starts the services one after another in a single call and then
 * completes the step.
 */
using Kestal.Activities;
using Kestal.Sdk;
using Kestal.Tutorial;

namespace Kestal.Boot;

/// <summary>Loads the player's record and starts what depends on it.</summary>
public sealed class LoadUserAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    protected override void OnLoadingStart()
    {
        KLog.D("[User] >> Start");
        // Has to come first, since the next line takes the level to read ahead from the player's
        // record.
        UserInfoManager.Instance.Init();
        LevelDataManager.Instance.ReadAhead(UserDataReader.Info.levelInfo.level);
        SDKManager.Instance.Init();
        TutorialMgr.Instance.Init();
        ActivityManager.Instance.Load();
        LoadComplete();
    }

    protected override void OnLoadComplete() => KLog.D("[User] >> End");
}
