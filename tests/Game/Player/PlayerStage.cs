/*
 * Base class of the player tests, which share one running game. The constructor boots it, resets
 * the player and starts to collect analytics reports; Dispose unsubscribes and resets again, so
 * neither the record nor the handler reaches the next test.
 */
using Kestal.Analytics;

namespace Kestal.Tests.Player;

/// <summary>Gives each test a new player in the shared game, and leaves one behind.</summary>
public abstract class PlayerStage : IDisposable
{
    protected PlayerStage()
    {
        TestGame.Boot();
        StartOver();
        BiMgr.Reported += Reports.Add;
    }

    /// <summary>
    /// Looked up on each use and not stored, because StartOver and OverWrite can replace the record
    /// and a kept reference would then point to the old one.
    /// </summary>
    protected static UserInfoManager Manager => UserInfoManager.Instance;
    protected static UserInfo Info => Manager.Info;
    protected static PackageInfo Package => Info.packageInfo;
    protected List<BiParam> Reports { get; } = [];

    public virtual void Dispose()
    {
        // Removal works because Reports is one list for the whole life of the instance, so this
        // delegate equals the one that was added. It comes before the reset, whose reports belong
        // to no test.
        BiMgr.Reported -= Reports.Add;
        StartOver();
        GC.SuppressFinalize(this);
    }

    protected static KJSONObject Json(string text) => KJSON.Deserialize(text, omitError: false)!;

    protected static void Skip(int seconds) => TestGame.Host.Time.Skip(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Syncing is stopped and the account forgotten before the new record is made, and the account
    /// type is set last because Info then refers to the new record.
    /// </summary>
    private static void StartOver()
    {
        Manager.OnLogout();
        Manager.syncer.StopSync();
        Manager.syncer.ForgetAccount();
        Manager.StartOver();
        Info.acctType = AcctType.PlumcrestGuest;
    }
}
