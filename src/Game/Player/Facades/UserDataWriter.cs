/*
 * Changes the player's record in memory: attributes, goods, energy, level progress, sign-in rounds
 * and activities. Amounts of goods and attributes pass through Counts.Add, so a deduction larger
 * than the stock leaves 0. GiveUserAward and package_add only choose a route; the method for the
 * chosen kind applies its own limits and side effects. Adding or removing an entry in the item or
 * activity list is followed by a purge of the matching cache. Cakes for a level go through
 * HoldEnergy first and CancelHold afterwards.
 */
using Kestal.Analytics;
using static Kestal.Player.UserDataReader;

namespace Kestal.Player;

/// <summary>Single, bounded changes of the player's record. Saving is left to <see cref="UserDataService"/>.</summary>
public static class UserDataWriter
{
    public const int DaySeconds = 86400;
    public const int WeekSeconds = DaysPerWeek * DaySeconds;

    private const int DaysPerWeek = 7;

    /// <summary>
    /// A round is over after 7 sign-ins, or once more than 604800 seconds have passed since its
    /// start; at exactly 604800 it still runs. The answer is false whenever signing in is not
    /// possible, even if the round is over.
    /// </summary>
    public static bool sign_is_new_round =>
        sign_is_can_do && (sign_curr_week_count >= DaysPerWeek || Now > Info.signInfo.weekStartTime + WeekSeconds);

    private static PackageInfo Package => Info.packageInfo;

    public static void basic_set_attr(UserAttr attr, int val) => StoreAttr(attr, Counts.Add(0, val));

    /// <summary>Answers the new value, held like a count; 0 for an attribute that the player does not have.</summary>
    public static int basic_add_attr(UserAttr attr, int add) => StoreAttr(attr, Counts.Add(basic_get_attr(attr), add));

    public static void level_passed(int coin, int star)
    {
        Info.levelInfo.level++;
        Info.levelInfo.failedCount = 0;
        Info.levelInfo.failedCountForRecommend = 0;
        package_add_coin(coin);
        package_add_star(star);
    }

    public static void level_failed()
    {
        Info.levelInfo.failedCount++;
        Info.levelInfo.failedCountForRecommend++;
    }

    public static void package_add(int itemid, int count)
    {
        switch (itemid)
        {
            case ZentiItems.Coin:
                package_add_coin(count);
                break;
            case ZentiItems.Energy:
                package_add_cake(count);
                break;
            case ZentiItems.Star:
                package_add_star(count);
                break;
            case ZentiItems.InfinitEnergy:
                package_add_limitless_energy(count);
                break;
            // An owned item is changed in place and keeps its entry at 0: a count of 3 with -5
            // becomes 0.
            case var _ when package_get(itemid) is { } item:
                item.cnt = Counts.Add(item.cnt, count);
                break;
            // Only a positive count creates an entry, so taking away an item that is not owned
            // changes nothing.
            case var _ when count > 0:
                Package.items.Add(new PackageItem(itemid, count));
                package_purge_cache();
                break;
        }
    }

    public static void package_add_many(IEnumerable<PackageItem> items)
    {
        foreach (var item in items)
            package_add(item.id, item.cnt);
    }

    public static void package_add_coin(int delta) => Package.cash = Counts.Add(Package.cash, delta);

    public static void package_add_cake(int delta) => Package.cake = Counts.Add(Package.cake, delta, CommonConfig.energyMax);

    public static void package_add_star(int delta) => Package.star = Counts.Add(Package.star, delta);

    public static void package_add_limitless_energy(int delta)
    {
        Info.energyInfo.lastUpdateTime = Now;
        Package.limitlessEnergy = Counts.Add(Package.limitlessEnergy, delta);
        // Time that is taken away, or a zero change, stops here; only added time fills the cakes
        // and is reported.
        if (delta <= 0)
            return;

        Package.cake = CommonConfig.energyMax;
        BiMgr.Report(new ItemFlowInfo(ZentiItems.Energy, delta, MainReason.CakeRecover_Unlimited) { Changed = true });
    }

    /// <summary>Takes cakes for a running level, until <see cref="CancelHold"/> spends or returns them. Only cakes that are there.</summary>
    public static void HoldEnergy(int val)
    {
        // With 5 cakes, a request for 8 takes 5 and a negative one takes none, so the hold grows
        // by what really left the package.
        var held = Math.Clamp(val, 0, Package.cake);
        package_add_cake(-held);
        Info.energyInfo.holdEnergy = Counts.Add(Info.energyInfo.holdEnergy, held);
    }

    public static void CancelHold(int val, bool costed)
    {
        // Must be compared before the next line lowers the hold.
        var wasHeld = Info.energyInfo.holdEnergy >= val;
        Info.energyInfo.holdEnergy = Math.Max(Info.energyInfo.holdEnergy - val, 0);
        if (!wasHeld)
            return;

        // The cakes left the package in HoldEnergy, so spending them needs only a report, while
        // returning them adds them back, up to energyMax.
        if (costed)
            BiMgr.Report(new ItemFlowInfo(ZentiItems.Energy, -val, MainReason.UseCake, Info.levelInfo.level));
        else
            package_add_cake(val);
    }

    public static void GiveUserAward(IEnumerable<AwardConf> awards)
    {
        foreach (var award in awards)
        {
            if (award.Type == AwardType.Attr)
                basic_add_attr(award.Attr, award.Num);
            else if (award.Type == AwardType.Item)
                package_add(award.ItemId, award.Num);
            else if (award.Type == AwardType.Favor)
                UserDataWriter.relation_add_favor(award.ItemId, award.Num);
        }
    }

    public static void sign_new_round()
    {
        Info.signInfo.weekStartTime = TimeUtil.GetUTCTimestamp(TimeUtil.GetWeekStart(TimeUtil.Now));
        Info.signInfo.currWeekSignInCount = 0;
        Info.signInfo.lastSignInDayEnd = 0;
    }

    public static void sign_do_sign()
    {
        if (!sign_is_can_do)
            return;

        // The reset has to precede the increment, or it would wipe out this sign-in: a full count
        // of 7 becomes 0 and then 1.
        if (sign_is_new_round)
            sign_new_round();
        Info.signInfo.currWeekSignInCount++;
        Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
    }

    public static UserActivity activity_create(ActivityItemConfig actConfig)
    {
        var activity = new UserActivity
        {
            id = actConfig.id,
            actType = (int)actConfig.Type,
            startUtcTimeStamp = actConfig.begin,
            endUtcTimeStamp = actConfig.end,
            config = actConfig.detail,
            meta = KJSONObject.CreateDict(),
        };
        Info.activityInfo.acts.Add(activity);
        activity_purge_cache();
        return activity;
    }

    public static void activity_remove(int actId)
    {
        if (Info.activityInfo.acts.RemoveAll(activity => activity.id == actId) > 0)
            activity_purge_cache();
    }

    /// <summary>
    /// Stores the value as given, which is why its callers bound it with Counts.Add first. An
    /// attribute without a field here stores nothing and gives 0.
    /// </summary>
    private static int StoreAttr(UserAttr attr, int value) => attr switch
    {
        UserAttr.Art => Info.basicInfo.art = value,
        UserAttr.Music => Info.basicInfo.music = value,
        UserAttr.Letter => Info.basicInfo.letter = value,
        UserAttr.Fashion => Info.basicInfo.fashion = value,
        UserAttr.Reputation => Info.basicInfo.reputation = value,
        _ => 0,
    };
}
