namespace Kestal.DevTools;

/// <summary>Pokes the server: uploads the record, logs the environment and update addresses, and bans the player.</summary>
/// <remarks>The ban saves and uploads the record, which is why the developer scenes exist in debug runs only.</remarks>
public sealed class ZentiServerTest : Component
{
    public void Sync() => UserInfoManager.Instance.Sync();

    public void PrintEnv()
    {
        KLog.D("[Env] {0}", Env.Environment);
        KLog.D("[UpdateNumURL] => {0}", GameConfig.UpdateNumURL);
        KLog.D("[UpdateVersionURL] => {0}", GameConfig.UpdateVersionURL(1));
        KLog.D("[CDNFileUrl] => {0}", GameConfig.DownloadURL("testfile"));
    }

    public void ForbiddenMe() => UserDataService.SetUserForbidden(true);
}
