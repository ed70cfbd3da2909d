/*
 * Refreshes what the servers know about the player while the game loads. The configuration is
 * requested without waiting for it, then the notice and the ban follow one after the other through
 * callbacks, and the last one completes the step. The results end up in Welcome.UserLatestNotice
 * and in the stored ban flag, both of which the start screen reads.
 */
using Kestal.Net;
using Kestal.Sdk;

namespace Kestal.Boot;

/// <summary>Asks for the dynamic configuration, the publisher's notice and the player's ban. Any of them may fail.</summary>
public sealed class FetchInfoAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    private const string Zone = "0";

    protected override void OnLoadingStart()
    {
        if (!GameConfig.IsNetworkReachable)
        {
            LoadComplete();
            return;
        }

        KLog.D("[Fetch Info] >> START");
        DynamicDataManager.Fetch(true);
        OnUserNotice(() => RefreshUserForbidden(LoadComplete));
    }

    /// <summary>Also without network: the rating prompt takes the configuration in force, which a late answer does not change.</summary>
    protected override void OnLoadComplete()
    {
        EvaluateManager.Instance.Init();
        KLog.D("[Fetch Info] >> END");
    }

    private void OnUserNotice(Action done)
    {
        KLog.D("-------- OnUserNotice -------------");
        ShowStage("{0} (1/2)");
        var info = UserDataReader.Info;
        // Without an open id there is nobody to ask for, so the step moves on and the notice keeps
        // its value.
        if (info.sdk_open_id.Length == 0)
        {
            done();
            return;
        }

        SDKManager.Instance.GetBulletins(info.sdk_open_id, info.userId, LanguageManager.Instance.CurrLang, OnNotice, "", Zone);

        void OnNotice(string? notice)
        {
            // A missing notice becomes the empty text, which Welcome takes as none.
            Welcome.UserLatestNotice = notice ?? "";
            done();
        }
    }

    private void RefreshUserForbidden(Action done)
    {
        if (!UserDataReader.is_user_logined_on_server)
        {
            done();
            return;
        }

        ShowStage("{0} (2/2)");
        ZentiServer.CheckUserStatus(reply =>
        {
            // Only these two codes say anything about a ban. After any other reply the stored flag
            // stays as it was, so a failed request neither bans nor frees a player.
            if (reply is { IsHttpSuccess: true, ec: SrvCode.Success or SrvCode.ERR_USER_FORBIDDEN })
                StoreBan(reply.ec == SrvCode.ERR_USER_FORBIDDEN);
            done();
        });
    }

    private static void StoreBan(bool isForbidden)
    {
        KLog.D("[Refresh User Forbidden ] {0}", isForbidden);
        if (isForbidden != UserDataReader.basis_is_forbidden)
            UserDataService.SetUserForbidden(isForbidden);
    }

    private void ShowStage(string format) =>
        ProgressData.ProgressLabel = KString.Format(format, LangUtil.Get("k.ui_begin_upinfo"));
}
