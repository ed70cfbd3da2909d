/*
 * Turns the player's record into answers about energy, sign-in, attributes, items, clothes and
 * activities. Values are read through Info, the record that UserInfoManager holds at that moment,
 * while stored items and activities are found by id through maps built on first use. Those maps do
 * not notice a change of record, so whoever swaps it, or adds or removes an entry, has to call the
 * matching purge. Attribute levels and progress come from a LevelLadder over the thresholds
 * configured for the attribute.
 */
namespace Kestal.Player;

/// <summary>Answers questions about the player's record. Those about the story are in <see cref="StoryReads"/>.</summary>
public static class UserDataReader
{
    private static Dictionary<int, PackageItem>? package_cache;
    private static Dictionary<int, UserActivity>? _actCache;

    public static UserInfo Info => UserInfoManager.Instance.Info;

    public static bool is_user_logined_on_server => Info.userId.Length > 0;
    public static bool basis_is_forbidden => Info.basicInfo.isForbidden == 1;
    /// <summary>
    /// True once the player's level has passed the last one: with 100 levels, at 101.
    /// </summary>
    public static bool level_is_all_complete => LevelDataManager.Instance.MaxLevel < Info.levelInfo.level;

    public static bool energy_is_full => Package.cake >= CommonConfig.energyMax;
    public static bool energy_is_limitless => Package.limitlessEnergy > 0;
    public static int energy_limitness_left => Math.Max(Package.limitlessEnergy, 0);
    /// <summary>
    /// With a stamp of 1000, an interval of 600 and the clock at 1200, 400 seconds are left; an
    /// overdue cake gives 0, not a negative number.
    /// </summary>
    public static int energy_next_recover_in =>
        Math.Max(Info.energyInfo.lastRecoverUTCTime + CommonConfig.recoverInterval - Now, 0);

    public static bool sign_is_can_do => Info.signInfo.lastSignInDayEnd < Now;
    public static int sign_curr_week_count => Info.signInfo.currWeekSignInCount;

    /// <summary>The maps hold the record's own objects: only adding or removing one calls for a purge.</summary>
    public static Dictionary<int, PackageItem> package_map => package_cache ??= Index(Package.items, item => item.id);
    public static Dictionary<int, UserActivity> activity_map => _actCache ??= Index(Info.activityInfo.acts, act => act.id);

    /// <summary>The wall clock in Unix seconds.</summary>
    public static int Now => TimeUtil.GetUTCTimestamp(second: true);

    private static PackageInfo Package => Info.packageInfo;

    public static string basic_get_nick() => Info.basicInfo.nick ?? "";

    public static int basic_get_attr(UserAttr attr) => basic_get_attr(Info.basicInfo, attr);

    /// <summary>The attribute as a record holds it; 0 for one that no record holds.</summary>
    public static int basic_get_attr(BasicInfo basic, UserAttr attr) => attr switch
    {
        UserAttr.Art => basic.art,
        UserAttr.Music => basic.music,
        UserAttr.Letter => basic.letter,
        UserAttr.Fashion => basic.fashion,
        UserAttr.Reputation => basic.reputation,
        _ => 0,
    };

    /// <summary>The level of the given value, or of the player's own when that is 0.</summary>
    public static int basic_get_attr_level(UserAttr attr, int virtualVal = 0) =>
        LadderOf(attr).LevelOf(ValueOf(attr, virtualVal));

    /// <summary>
    /// Gives the value at which level lv itself begins, so pass the level aimed at. With thresholds
    /// 0, 10 and 30, level 2 gives 10 and level 5 gives 30.
    /// </summary>
    public static int basic_get_attr_next_require(UserAttr attr, int lv) => LadderOf(attr).ThresholdOf(lv);

    /// <summary>
    /// With thresholds 0, 10 and 30, a value of 20 is at level 2 and gives (20 - 10) / (30 - 10) =
    /// 0.5.
    /// </summary>
    public static float basic_get_attr_progress(UserAttr attr, int virtualVal = 0) =>
        LadderOf(attr).ProgressOf(ValueOf(attr, virtualVal));

    /// <summary>The stored item, or null when it was never owned. For a currency, a copy of its count.</summary>
    public static PackageItem? package_get(int itemId) => itemId switch
    {
        ZentiItems.Coin => new PackageItem(itemId, Package.cash),
        ZentiItems.Energy => new PackageItem(itemId, Package.cake),
        ZentiItems.Star => new PackageItem(itemId, Package.star),
        ZentiItems.InfinitEnergy => new PackageItem(itemId, Package.limitlessEnergy),
        _ => package_map.GetValueOrDefault(itemId),
    };

    public static int package_get_cnt(int itemId) => package_get(itemId)?.cnt ?? 0;

    public static int package_get_bomb_cnt(MatchBringType bring) => package_get_cnt(ZentiItems.FromBombBring(bring));

    /// <summary>
    /// Goes by item type alone, so an entry with a count of 0 is listed too; package_has_dress asks
    /// for a positive count.
    /// </summary>
    public static List<PackageItem> package_get_dresses() => Package.items.FindAll(item => item.ItemType == ZentiItemType.Cloth);

    public static bool package_has_dress(int cid) => package_get_cnt(cid) > 0;

    public static bool IsNewCloth(int clothId) => !Info.dressInfo.IsOwned(clothId);

    public static List<UserActivity> activity_get_all() => Info.activityInfo.acts;

    public static UserActivity? activity_get(int aid) => activity_map.GetValueOrDefault(aid);

    public static bool activity_exist(int aid) => activity_map.ContainsKey(aid);

    public static void package_purge_cache() => package_cache = null;

    public static void activity_purge_cache() => _actCache = null;

    public static void purge_all_cache()
    {
        activity_purge_cache();
        UserDataReader.relation_purge_cache();
        package_purge_cache();
    }

    /// <summary>
    /// DistinctBy keeps the first of several entries with one id; without it ToDictionary would
    /// throw on a record that holds duplicates.
    /// </summary>
    internal static Dictionary<int, T> Index<T>(List<T> items, Func<T, int> id) => items.DistinctBy(id).ToDictionary(id);

    private static LevelLadder LadderOf(UserAttr attr) => new(CommonConfig.GetLevelCfgOfAttr(attr));

    /// <summary>
    /// 0 stands for no value given, so a caller cannot preview the value 0 itself.
    /// </summary>
    private static int ValueOf(UserAttr attr, int virtualVal) => virtualVal == 0 ? basic_get_attr(attr) : virtualVal;
}
