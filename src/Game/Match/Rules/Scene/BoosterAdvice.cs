using Kestal.Shop;

namespace Kestal.Match;

/// <summary>Suggests the level's booster to a player who keeps failing it.</summary>
internal static class BoosterAdvice
{
    /// <summary>The offer of the booster says why, and names it.</summary>
    private const string TitleKey = "k.ui_042";

    /// <summary>Why the booster is offered, with its name written as running text writes it.</summary>
    public static string LineFor(MatchBringType booster) =>
        LangUtil.Format(TitleKey, NameOf(booster).ToLowerInvariant());

    private static string NameOf(MatchBringType booster) =>
        DataManager.Instance.dataItems.Get(ZentiItems.FromBombBring(booster))?.Name_i18n ?? "";

    /// <summary>Answers with the booster that the player took, or with nothing.</summary>
    public static void Offer(PlayMatchInfo play, Action<MatchBringType[]> answer)
    {
        var booster = play.bombRecommend.bring;
        var progress = UserInfoManager.Instance.Info.levelInfo;
        if (booster == MatchBringType.None || progress.level < CommonConfig.Unlock_Level_Bomb_Hor
            || progress.failedCountForRecommend < CommonConfig.Recommend_Bomb_Min_Fail_Cnt)
        {
            answer([]);
            return;
        }

        UserDataService.RecommendProps();
        var isHard = play.mode == LevelMode.Hard;
        if (UserDataReader.package_get_bomb_cnt(booster) > 0)
            PopupUtils.RecommendBombBring(booster, isHard, OnEnd);
        else
            PopupUtils.PopupBuyItem(Utils.GetShopId(booster), LineFor(booster), isHard,
                onPurchase: () => OnEnd(true), onClose: () => OnEnd(false));

        void OnEnd(bool isTaken) => answer(isTaken ? [booster] : []);
    }
}
