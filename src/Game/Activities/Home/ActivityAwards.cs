using Kestal.Analytics;

namespace Kestal.Activities;

/// <summary>Gives an activity's awards in one save and reports each as the activity's.</summary>
public static class ActivityAwards
{
    public static List<AwardConf> Give(ActivityType giver, IEnumerable<PackageItem> items)
    {
        List<AwardConf> awards = [.. items.Select(item => AwardConf.CreateItem(item.id, item.cnt))];
        UserDataService.AddAward(awards);
        BiMgr.Report([
            .. awards.Select(award => new ItemFlowInfo(award.ItemId, award.Num, MainReason.Activity, giver.ToString()) { Changed = true }),
        ]);
        return awards;
    }
}
