/*
 * Prepares the shared singletons for the activity tests and puts them back afterwards. The
 * constructor resets the player, sets the clock and points the registry at a schedule held in
 * memory; Serve then adds entries to it and runs one frame so that the registry takes them up. The
 * static builders make the detail JSON which those entries carry. Since the user data and the
 * registry outlive a test, TearDown has to undo what the constructor and the test changed.
 */
using Kestal.Activities;
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Activities;

/// <summary>The home scene's canvas and a player past the lessons, with the served activities run from a schedule in memory.</summary>
public abstract class ActivityStage : InterfaceStage
{
    public const int Now = 1_800_000_000;
    public const int Day = 86400;
    public const string SaleKey = "com.kestal.zenti.store.sale";
    public const string FirstKey = "com.kestal.zenti.store.discount_first";
    public const string SecondKey = "com.kestal.zenti.store.discount_second";

    private readonly MockActivityDataProvider _schedule = new();

    protected ActivityStage()
    {
        // The player, the clock and the provider are all in place before Load, so that the
        // registry starts from this state and from an empty schedule.
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = 6;
        UserDataReader.Info.tutorialInfo.OnTutorialCompleted(TutorialMgr.RecallCase);
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now));
        Registry.DataProvider = _schedule;
        Registry.Load();
    }

    protected static ActivityManager Registry => ActivityManager.Instance;

    protected static BankActivity Bank => Registry.GetActivity<BankActivity>()!;

    /// <summary>
    /// Looked up at each read, so it follows the registry. The ! checks nothing at run time: serve
    /// the activity first.
    /// </summary>
    protected static LimitedTimeSaleActivity Sale => Registry.GetActivity<LimitedTimeSaleActivity>()!;

    protected static DiscountsActivity Discounts => Registry.GetActivity<DiscountsActivity>()!;

    public static KJSONObject BankDetail(int lockCoin = 300, int limit = 1500, int times = 2) =>
        KJSONObject.CreateDict().Set("lock_coin", lockCoin).Set("coin_limit", limit).Set("coin_times", times);

    /// <summary>
    /// Percent and coin count are text while each item's count is a number; keep these types when
    /// adding a field.
    /// </summary>
    public static KJSONObject Pack(string key, string coins, params (string Item, int Count)[] items) => KJSONObject.CreateDict()
        .Set("percent", "60")
        .Set("coin_count", coins)
        .Set("event_product_key", key)
        .Set("rewardsList", KJSONObject.CreateList(items.Select(item =>
            KJSONObject.CreateDict().Set("item_key", item.Item).Set("item_count", item.Count))));

    public static KJSONObject SaleDetail() => Pack(SaleKey, "800", ("104", 2), ("105", 1), ("107", 2));

    public static KJSONObject DiscountsDetail() => KJSONObject.CreateDict()
        .Set("first", Pack(FirstKey, "300", ("106", 1), ("108", 1)))
        .Set("second", Pack(SecondKey, "1500", ("104", 2), ("105", 2), ("107", 2), ("109", 3600)));

    /// <summary>Schedules the entries and lets the registry take them up at once.</summary>
    protected static void Serve(MockActivityDataProvider schedule, params (int Id, string Type, KJSONObject Detail)[] entries)
    {
        // The window opens ten seconds before Now, so an entry is live at once, and closes three
        // days after it.
        schedule.Entries.AddRange(entries.Select(entry =>
            new ActivityItemConfig(entry.Id, entry.Type, Now - 10, Now + (3 * Day), 0, "", entry.Detail)));
        // CheckSoon asks for the check and the tick gives it a frame to happen in; without both, a
        // test could read the registry before its activity exists.
        Registry.CheckSoon();
        TestGame.Tick();
    }

    protected void Serve(params (int Id, string Type, KJSONObject Detail)[] entries) => Serve(_schedule, entries);

    protected void ServeAll() => Serve(
        (13, "SAVING_BOX", BankDetail()), (17, "SINGLE_PRODUCT_PROMOTION", SaleDetail()),
        (18, "DOUBLE_PRODUCTS_PROMOTION", DiscountsDetail()));

    /// <summary>
    /// Empties the schedule and nothing more; unlike Serve, it asks for no check.
    /// </summary>
    protected void Drop() => _schedule.Entries.Clear();

    protected override void TearDown()
    {
        // Popups go first, while their activities still exist. Load then runs on the emptied
        // schedule and the reset player, and the server's provider is put back after that, so that
        // this load does not go through it.
        Popups.Instance.CloseAll();
        _schedule.Entries.Clear();
        UserInfoManager.Instance.StartOver();
        Registry.Load();
        Registry.DataProvider = new ServerFetchActivityDataProvider();
    }
}
