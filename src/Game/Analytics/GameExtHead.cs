using System.Globalization;

namespace Kestal.Analytics;

/// <summary>The fields that every event ends with: who sent it, when, and how far the player has come.</summary>
public static class GameExtHead
{
    public static bool IsAvailable => UserInfoManager.Instance.IsLoaded;

    public static void Patch(BiEventModel model, string seqId)
    {
        var player = UserDataReader.Info;
        model["server_id"] = BiUtil.Digits(Env.ServerId);
        model["client_time"] = TimeUtil.UtcNow.ToString("G", CultureInfo.InvariantCulture);
        model["role_id"] = player.userId;
        model["role_name"] = player.basicInfo.nick;
        model["event_seq_id"] = seqId;
        model["gamestage_level"] = BiUtil.Digits(player.levelInfo.level - 1);
        model["plot_level"] = BiUtil.Digits(player.taskInfo.storyId);
        model["total_charge"] = BiMgr.Instance.Persistence.TotalCharge;
    }
}
