namespace Kestal.Match;

/// <summary>Suggests the level's booster to a player who keeps failing it.</summary>
internal static class BoosterAdvice
{
    /// <summary>Answers with the booster that the player took, or with none.</summary>
    public static void Offer(PlayMatchInfo play, Action<MatchBringType> answer)
    {
        var booster = play.bombRecommend.bring;
        var progress = UserInfoManager.Instance.Info.levelInfo;
        if (booster == MatchBringType.None || progress.level < CommonConfig.Unlock_Level_Bomb_Hor
            || progress.failedCountForRecommend < CommonConfig.Recommend_Bomb_Min_Fail_Cnt)
        {
            answer(MatchBringType.None);
            return;
        }

        UserDataService.RecommendProps();
        if (UserDataReader.package_get_bomb_cnt(booster) > 0)
            MatchScreens.RecommendBooster(play, booster, OnEnd);
        else
            MatchScreens.BuyBooster(play, booster, OnEnd);

        void OnEnd(bool isTaken) => answer(isTaken ? booster : MatchBringType.None);
    }
}
