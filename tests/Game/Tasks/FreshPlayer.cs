namespace Kestal.Tests.Tasks;

/// <summary>A new player for tests that stand on the interface rather than on the player's stage.</summary>
internal static class FreshPlayer
{
    public static void Start()
    {
        TestGame.Boot();
        var manager = UserInfoManager.Instance;
        manager.OnLogout();
        manager.syncer.StopSync();
        manager.syncer.ForgetAccount();
        manager.StartOver();
        manager.Info.acctType = AcctType.PlumcrestGuest;

        // As when the game takes another record: the activities that ran for the last player end with it.
        Kestal.Activities.ActivityManager.Instance.Load();
    }
}
