/*
 * Runs changes to the player's record as complete steps: purchases, awards, energy, tool and
 * booster unlocks, activities. A typical operation changes Info directly or through UserDataWriter
 * and ends with Save; purchases, awards and the forbidden flag are saved with sync, which also
 * queues them for upload. The energy recovery and countdown, the bank payout, the dress check and
 * the debug setters make no call to Save, so a caller that needs their change on the disk must see
 * to it.
 */
using Kestal.Analytics;
using static Kestal.Player.UserDataReader;
using static Kestal.Player.UserDataWriter;

namespace Kestal.Player;

/// <summary>Whole operations on the player's record: they change it, report the change, and save or upload it.</summary>
/// <remarks>Those of a level are in <see cref="MatchOperations"/>, those of the story in <see cref="StoryOperations"/>.</remarks>
public static class UserDataService
{
    private const int FreeToolUses = 3;

    /// <summary>Writes the record to the disk and, for a change that the server must see, queues it for upload.</summary>
    /// <returns>What kept the record from the disk.</returns>
    public static WriteFault Save(bool sync = false) =>
        sync ? UserInfoManager.Instance.SaveAndSync() : UserInfoManager.Instance.SaveData();

    public static void Sync() => UserInfoManager.Instance.Sync();

    /// <summary>Gives the loaded, empty record the starting values of a new player.</summary>
    public static UserInfo InitUser(UserInfo info)
    {
        info.devId = GameConfig.GetUniqueDeviceIdentifier();
        info.packageInfo.cash = CommonConfig.initCash;
        info.packageInfo.cake = CommonConfig.InitEnergy;
        info.packageInfo.star = CommonConfig.initStar;
        info.levelInfo.level = LevelInfo.FirstLevel;
        // task_init and Save work on the record that the manager holds, not on the parameter, so
        // info must already be that record.
        UserDataWriter.task_init();
        Save();
        return info;
    }

    public static void RegisterUser(AcctType type, string userId, string sdk_open_id)
    {
        Info.acctType = type;
        Info.userId = userId;
        Info.sdk_open_id = sdk_open_id;
        Save();
    }

    public static void SetUserForbidden(bool isForbidden)
    {
        Info.basicInfo.isForbidden = isForbidden ? 1 : 0;
        Save(sync: true);
    }

    public static void ChangeNickname(string nick)
    {
        Info.basicInfo.nick = nick;
        Save();
    }

    /// <summary>Brings cakes back up to the most that can be held, and reports those that came, not the intervals passed.</summary>
    public static void RecoverEnergy(int energy, int timestamp)
    {
        // Counted before the cakes are added, as it depends on the room left: with a maximum of 5,
        // 4 held and 3 due, 1 came. Holding more than the maximum gives 0. The inner Max keeps the
        // upper bound from falling below 0, on which Clamp would throw.
        var came = Math.Clamp(CommonConfig.energyMax - Info.packageInfo.cake, 0, Math.Max(energy, 0));
        if (came > 0)
            BiMgr.Report(new ItemFlowInfo(ZentiItems.Energy, came, MainReason.CakeRecover_Time));
        package_add_cake(energy);
        Info.energyInfo.lastRecoverUTCTime = timestamp;
    }

    /// <summary>
    /// Moving lastUpdateTime to now keeps the same seconds from being charged again at the next
    /// update. With 30 seconds left and 45 passed, the rest is 0.
    /// </summary>
    public static void ConsumeLimitnessEnergy(int secs, int now)
    {
        Info.packageInfo.limitlessEnergy = Math.Max(Info.packageInfo.limitlessEnergy - secs, 0);
        Info.energyInfo.lastUpdateTime = now;
    }

    public static void ClearLimitnessEnerrgy() => Info.packageInfo.limitlessEnergy = 0;

    public static void UseCoinBuyStep(int coin)
    {
        package_add_coin(-coin);
        Save(sync: true);
    }

    /// <summary>
    /// Takes the price as a positive number and negates it, for the record and the report alike.
    /// </summary>
    public static void UseCoinBuyEngergy(int coin, int energy)
    {
        package_add_coin(-coin);
        package_add_cake(energy);
        BiMgr.Report([
            new MoneyFlowInfo(CoinType.Coin, -coin, ReasonType.Cakes) { Changed = true },
            new ItemFlowInfo(ZentiItems.Energy, energy, MainReason.BuyItem, Info.levelInfo.level) { Changed = true },
        ]);
        Save(sync: true);
    }

    public static void UseCoinBuyMagicTool(MagicToolType type, int cost, int count) =>
        Buy(ZentiItems.FromMagicTool(type), cost, count);

    public static void UseCoinBuyBombBring(MatchBringType bring, int cost, int count) =>
        Buy(ZentiItems.FromBombBring(bring), cost, count);

    public static void UnlockMagicTool(MagicToolType toolType)
    {
        // A type other than MagicWand counts as the glove. The |= below keeps a flag that an
        // earlier unlock has set.
        var isHammer = toolType == MagicToolType.MagicWand;
        package_add(isHammer ? ZentiItems.PropMagic : ZentiItems.PropGlove, FreeToolUses);
        Info.tutorialInfo.IsHammerUnlock |= isHammer;
        Info.tutorialInfo.IsGloveUnlock |= !isHammer;
        Save();
    }

    public static void UseMagicTool(int id, int count)
    {
        package_add(id, -count);
        Save();
    }

    /// <summary>Unlocks a booster, and gives the ones that its lesson uses.</summary>
    public static void AddAndSaveForTutorial(MatchBringType type, int add)
    {
        AddIfItem(ZentiItems.FromBombBring(type), add);
        // Types other than the three named here change no flag and just receive the items.
        Info.tutorialInfo.IsPropBombUnlock |= type == MatchBringType.Bomb_Hor;
        Info.tutorialInfo.IsPropColorUnlock |= type == MatchBringType.Color;
        Info.tutorialInfo.IsPropSquareUnlock |= type == MatchBringType.DoubleSquare;
        Save();
    }

    public static void RecommendProps() => Info.levelInfo.failedCountForRecommend = 0;

    public static void AddAward(params IEnumerable<AwardConf> awards)
    {
        GiveUserAward(awards);
        Save(sync: true);
    }

    /// <summary>Null when the activity exists already.</summary>
    public static UserActivity? CreateActivity(ActivityItemConfig actConfig)
    {
        if (activity_exist(actConfig.id))
            return null;

        var activity = activity_create(actConfig);
        Save();
        return activity;
    }

    public static void RemoveActivity(int aid)
    {
        activity_remove(aid);
        Save();
    }

    /// <summary>
    /// Replaces meta as a whole, with no merge. An unknown id is ignored and nothing is saved.
    /// </summary>
    public static void UpdateActivity(int aid, KJSONObject meta)
    {
        if (activity_get(aid) is not { } activity)
            return;

        activity.meta = meta;
        Save();
    }

    public static void BankActivityUserPurchased(int coinPool) => package_add_coin(coinPool);

    public static void CheckDress()
    {
        Info.dressInfo.CheckDressValid();
        Info.dressInfo.UpdateHasNewDress();
    }

    public static void TryDailySignIn() => sign_do_sign();

    /// <summary>
    /// Clearing first turns the addition into a setting: with 100 seconds left, 60 gives 60, not
    /// 160.
    /// </summary>
    public static void debug_ResetLimitnessEnergy(int secs)
    {
        ClearLimitnessEnerrgy();
        package_add_limitless_energy(secs);
    }

    public static void debug_SetUserAttr(UserAttr attr, int val) => basic_set_attr(attr, val);

    /// <summary>
    /// Passes on the difference, since package_add takes a change: 7 held and a target of 3 add -4.
    /// </summary>
    public static void debug_SetUserPackage(int itemId, int count) => package_add(itemId, count - package_get_cnt(itemId));

    private static void Buy(int itemId, int cost, int count)
    {
        package_add_coin(-cost);
        AddIfItem(itemId, count);
        Save(sync: true);
    }

    /// <summary>
    /// None stands for a type that has no item; skipping it keeps an entry with that id out of the
    /// package.
    /// </summary>
    private static void AddIfItem(int itemId, int count)
    {
        if (itemId != ZentiItems.None)
            package_add(itemId, count);
    }
}
