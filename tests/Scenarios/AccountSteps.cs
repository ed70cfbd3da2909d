using Kestal.LocalServices;

namespace Kestal.Tests.Scenarios;

/// <summary>What scenarios do to, and ask of, the player's record and its copy on the server.</summary>
public static class AccountSteps
{
    public static UserInfo Info => UserDataReader.Info;

    public static UserInfoSyncer Uploader => UserInfoManager.Instance.syncer;

    /// <summary>The counts that a level's end changes.</summary>
    public static string Progress =>
        $"level {Info.levelInfo.level}, coins {Info.packageInfo.cash}, stars {Info.packageInfo.star}, "
        + $"cakes {Info.packageInfo.cake}, held {Info.energyInfo.holdEnergy}, losses {Info.levelInfo.failedCount}";

    public static void Earn(int coins) => UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, coins));

    extension(Session session)
    {
        public Account Account => session.Server.Accounts.Get(Info.userId);

        public UserInfo? ServerCopy => UserInfo.FromCopy(session.Account.Data);

        public void WaitForUploads() => session.Game.RunUntil(() => Uploader.Queue.Snapshots.Count == 0, limitSeconds: 120);

        /// <summary>Leaves the account on the server as another computer would that has played on.</summary>
        public void PlayElsewhere(int level, int coins)
        {
            var copy = UserInfo.Create(Info.SerializeToJson());
            (copy.levelInfo.level, copy.packageInfo.cash) = (level, coins);

            // The daily reward of today was had there too, so that it does not come between the scenario and its screens.
            copy.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
            session.Server.Accounts.Store(Info.userId, StringUtil.ToBase64String(copy.SerializeToJson().ToString()));
        }

        /// <summary>Waits for the uploader's conflict, and has it offered unless the home page did so already.</summary>
        public PopupSyncChoose OpenConflict()
        {
            session.Game.RunUntil(() => UserInfoManager.Instance.HasConflict);
            new Resolver(new UserSyncResolveEventProvider().GetEvent).StartResolve(_ => { });
            return session.WaitForPopup<PopupSyncChoose>();
        }

        public void TakeServerCopy()
        {
            session.Game.Click("Take");
            session.Game.Pointer.Type("replace");
            session.Game.Click("Replace");
        }

        public void DismissMessage(string key)
        {
            Assert.Equal(key, session.WaitForPopup<PopupSimpleBox>().content.LangKey);
            session.Game.Click("Ok");
            session.Game.RunFor(2);
        }
    }
}
