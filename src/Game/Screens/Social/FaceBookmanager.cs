using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>Invites a player of a certain level to the game's social page once, and gives the page's reward.</summary>
public sealed class FaceBookmanager : Singleton<FaceBookmanager>
{
    public const int MainIconId = 999;

    private const int IconPriority = 1;
    private const string IconTemplate = "FaceBookIcon.prefab";

    public FaceBookData? config { get; private set; }

    public bool Inited { get; private set; }

    private static FaceBookUserData Data => UserDataReader.Info.facebookInfo;

    public void Init(bool isForce = false)
    {
        if (Inited && !isForce)
            return;

        config = DataManager.Instance.faceBookDatas.GetData();
        Inited = true;
    }

    public FaceBookData? GetConfig()
    {
        if (config is null)
        {
            Init(isForce: true);
            KLog.W(" FaceBook Is Null  可能有问题");
        }

        return config;
    }

    /// <summary>Registers the icon when it should show. A table without a row, or a row without awards, shows none.</summary>
    public bool IsShowIcon()
    {
        Init();
        if (config is not { } row || row.GetRewards().Count == 0 || Data.received
            || UserDataReader.Info.levelInfo.level < row.GetLevelID())
            return false;

        ShowIcon();
        return true;
    }

    /// <summary>Puts the icon up, unless an earlier visit of home did.</summary>
    public static void ShowIcon()
    {
        if (!ContainerWidget.TopData.Contains(MainIconId))
            ContainerWidget.TopData.Register(MainIconId, IconPriority, () => AssetsUtil.GetUiNormal<FaceBookIcon>(IconTemplate, parent: null));
    }

    public static void HideIcon() => ContainerWidget.TopData.UnRegister(MainIconId);

    /// <summary>The page's address; one that begins with "/" is a page of the game's own server.</summary>
    public static string PageUrl(string url) => url.StartsWith('/') ? GameConfig.GatewayUrl.TrimEnd('/') + url : url;

    /// <summary>Gives every award of the row, once for the record.</summary>
    public void OnCompleteEvent()
    {
        if (Data.received || GetConfig() is not { } row)
            return;

        var awards = row.GetRewards()
            .Select(reward => (Id: StringUtil.TryParseString(reward.id, 0), reward.count))
            .Where(reward => reward.Id > 0)
            .Select(reward => AwardConf.CreateItem(reward.Id, reward.count))
            .ToList();
        foreach (var award in awards)
            BiMgr.Report(new ItemFlowInfo(award.ItemId, award.Num, MainReason.Reward, "facebook"));
        (Data.point, Data.received) = (true, true);
        UserDataService.AddAward(awards);
        CashWidget.dataOwner.Refill();
        HideIcon();
    }

    /// <summary>Lets the reward be had again, from the debug menu.</summary>
    public void TestFunc()
    {
        (Data.point, Data.received) = (false, false);
        UserDataService.Save();
        IsShowIcon();
    }
}
