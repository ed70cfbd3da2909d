namespace Kestal.Player;

/// <summary>The openers of the save-conflict popup.</summary>
public static class SyncPopups
{
    extension(PopupUtils)
    {
        public static BasePopup? SyncChoose(UserInfoGlance glance, SyncProblemResolver resolver) =>
            PopupUtils.Open<PopupSyncChoose>(nameof(PopupSyncChoose), choice => choice.Init(glance, resolver));

        /// <summary>Asks which progress to keep after a binding that found some. A copy that is unreadable just loses.</summary>
        public static BasePopup? OfferConflict(ServerLoginResult login)
        {
            // A question already open, from a binding a moment before, decides which progress stays.
            if (UserInfoManager.Instance.HasResolver)
                return null;

            var conflict = new SyncConflict(login.dataVersion, SyncConflict.Decode(login.userDataInBase64));
            if (conflict.Glance() is { } glance)
                return SyncChoose(glance, UserInfoManager.Instance.CreateResolver(conflict.srvVer, conflict.srvData));

            UserInfoManager.Instance.syncer.Overrule(conflict.srvVer);
            return null;
        }
    }
}
