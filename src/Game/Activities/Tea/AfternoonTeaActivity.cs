using Kestal.Analytics;

namespace Kestal.Activities;

/// <summary>
/// The afternoon tea: each won level gives a tea drawn from the server's pool; the ten teas make four sets, and a complete set
/// brings its townsperson to tea, who gives the set's awards and drinks one of each of its teas.
/// </summary>
public sealed class AfternoonTeaActivity : IconActivity
{
    public const int NoNpc = -1;
    public const int ItemCount = 10;
    public const string PopupName = "PopupActivityAfternoonTea";
    public const string IconTemplate = "ActAfternoonTeaIcon.prefab";
    public const string MatchTemplate = "AfternoonTeaMatch.prefab";
    public const string BadgeIcon = "huodong_youxinei_xiaoicon_tea";
    public const string NoDrawError = "没有提前生成可发放的下午茶";

    private const string TeaPicture = "huodong_youxinei_icon_tea_{0}";
    private const string CountKey = "ac_tea_item_{0}";
    private const int FinishPriority = 7;

    /// <summary>Each set's townsperson and teas, in the order the sets are served.</summary>
    public static readonly IReadOnlyList<(int Npc, int[] Items)> Sets =
    [
        (1006, [1, 2]),
        (3003, [3, 4]),
        (3006, [5, 6, 7]),
        (3009, [8, 9, 10]),
    ];


    public Config config { get; private set; } = new();

    public UserData data { get; private set; } = new();

    /// <summary>The index in the pool of the tea drawn for the level being played; -1 when none is drawn.</summary>
    public int nextPropIDFromPool { get; private set; } = -1;

    public int FinishNpcID { get; private set; } = NoNpc;

    /// <summary>The tea given for the last won level, since this activity was made.</summary>
    public TaskItem? LaseGetItem { get; private set; }

    /// <summary>The tea drawn for the coming level, if there is one.</summary>
    public int? DrawnItem => nextPropIDFromPool >= 0 && nextPropIDFromPool < data.currentPropPool.Count
        ? data.currentPropPool[nextPropIDFromPool]
        : null;

    public bool IsOpen => data.state == ActivityState.Open;

    public override int PendingPriority
    {
        get
        {
            CheckFinish();
            return FinishNpcID < 1 ? GetDefaultPriorityByState(data.state) : FinishPriority;
        }
    }

    /// <summary>The open tea activity, for the screens of a level.</summary>
    public static AfternoonTeaActivity? Running =>
        ActivityManager.Instance.GetActivityByType(ActivityType.AFTERNOON_TEA_PARTY) is AfternoonTeaActivity { IsOpen: true } tea
            ? tea
            : null;

    public static string GetCurrentAwardSprite(int item) => item is >= 1 and <= ItemCount ? KString.Format(TeaPicture, item) : "";

    public static Sprite? Sprite(string name) => SpritePackManager.Instance.GetFrom(Atlas.Act_AfternoonTea, name);

    public static int[] ItemsOf(int npc) => Sets.FirstOrDefault(set => set.Npc == npc).Items ?? [];

    public override KJSONObject GetDetail() => data.Serialize();

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (screen != ActivityScreen.LevelComplete || !IsOpen || LaseGetItem is not { } item)
            return null;

        var badge = AssetsUtil.GetUiNormal<ActivityCollect>(ActivityCollect.Template, parent: null);
        badge.actIcon.Sprite = Sprite(BadgeIcon);
        badge.icon.Sprite = Sprite(GetCurrentAwardSprite((int)item.type));
        badge.title.Content = "+1";
        return badge;
    }

    public override void DealYourSelfPending(Resolver resolver) =>
        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(PopupName, this, resolver);

    /// <summary>Draws the tea of the coming level, which only a win takes from the pool; -1 for an empty pool.</summary>
    public int RondemFromPropPool()
    {
        nextPropIDFromPool = data.currentPropPool.Count == 0 ? -1 : Utils.GetRandom(data.currentPropPool.Count);
        return nextPropIDFromPool;
    }

    public void UseCachePropID()
    {
        if (DrawnItem is not { } drawn)
        {
            KLog.E(NoDrawError);
            return;
        }

        var item = data.hasPropList[drawn];
        LaseGetItem = item;
        item.count = item.count == -1 ? 1 : item.count + 1;
        data.currentPropPool.RemoveAt(nextPropIDFromPool);
        RefreshCurrentPropPool();
        CheckFinish();
        nextPropIDFromPool = -1;
        SaveData();
    }

    public void RefreshCurrentPropPool()
    {
        if (data.currentPropPool.Count == 0)
            data.currentPropPool.AddRange(config.propPool);
    }

    public void CheckFinish() => FinishNpcID = Sets
        .Where(set => set.Items.All(item => data.hasPropList[item].count >= 1))
        .Select(set => set.Npc)
        .DefaultIfEmpty(NoNpc)
        .First();

    public IReadOnlyList<Award>? GetAwardListForNpcID(int npc) => npc switch
    {
        1006 => config.level1Awards,
        3003 => config.level2Awards,
        3006 => config.level3Awards,
        3009 => config.level4Awards,
        _ => null,
    };

    /// <summary>Gives the complete set's awards and drinks one of each of its teas, in one save.</summary>
    public IReadOnlyList<Award> GiveSetAwards()
    {
        CheckFinish();
        var awards = GetAwardListForNpcID(FinishNpcID) ?? [];
        foreach (var item in ItemsOf(FinishNpcID))
            data.hasPropList[item].count--;
        FinishNpcID = NoNpc;
        SaveWithAwards(awards.Select(award => AwardConf.CreateItem(award.itemID, award.count)));
        BiMgr.Report([.. awards.Select(award =>
            new ItemFlowInfo(award.itemID, award.count, MainReason.Activity, ActType.ToString()) { Changed = true })]);
        return awards;
    }

    public void OnUserOpened()
    {
        data.state = ActivityState.Open;
        RegisterIcon();
        SaveData();
    }

    public void Complete()
    {
        data.state = ActivityState.Complete;
        Close();
    }

    public void SaveData() => Save();

    public void ResetProgress()
    {
        data.currentPropPool.Clear();
        data.hasPropList.Clear();
        for (var item = 1; item <= ItemCount; item++)
            data.hasPropList[item] = new TaskItem((AfternoonTeaItemType)item, -1);
        (FinishNpcID, nextPropIDFromPool) = (NoNpc, -1);
    }

    protected override void OnOpen()
    {
        StartOpening();
        (config, data) = (Config.Parse(Record.config), new UserData());
        ResetProgress();
        data.Parse(Record.meta);
        data.state = Resumed(data.state);
        if (data.state == ActivityState.Idle)
            data.state = ActivityState.WaitOpen;
        if (data.state != ActivityState.WaitOpen)
            RegisterIcon();
        RefreshCurrentPropPool();
    }

    protected override void OnExpired()
    {
        if (data.state is not (ActivityState.Idle or ActivityState.Close))
            data.state = ActivityState.WaitComplete;
    }

    protected override void OnLevelPassed(PlayMatchInfo play)
    {
        if (IsOpen && play.result == GameResult.Success)
            UseCachePropID();
    }

    protected override ContainerWidget.ContainerViewData IconColumn => ContainerWidget.LeftData;

    protected override ActivityIcon CreateIcon()
    {
        var icon = AssetsUtil.GetUiNormal<ActAfternoonTeaIcon>(IconTemplate, parent: null);
        icon.Init(this);
        return icon;
    }

    /// <summary>One tea: -1 never had, 0 had and all drunk, otherwise how many are held.</summary>
    public sealed class TaskItem(AfternoonTeaItemType type, int count)
    {
        public AfternoonTeaItemType type { get; } = type;

        public int count { get; set; } = count;
    }

    /// <summary>One award of a set.</summary>
    public sealed record Award(int itemID, int count);

    /// <summary>The server's settings: the pool of teas and each set's awards.</summary>
    public sealed class Config
    {
        public List<int> propPool { get; } = [];

        public List<Award> level1Awards { get; } = [];

        public List<Award> level2Awards { get; } = [];

        public List<Award> level3Awards { get; } = [];

        public List<Award> level4Awards { get; } = [];

        /// <summary>Entry k of "input_num" is how many of tea k + 1 the pool holds; entries past the tenth tea are ignored.</summary>
        public static Config Parse(KJSONObject? detail)
        {
            var config = new Config();
            foreach (var (index, copies) in (detail?.GetItems("input_num") ?? []).Take(ItemCount).Index())
                config.propPool.AddRange(Enumerable.Repeat(index + 1, Math.Max(0, copies.i)));
            foreach (var (index, list) in new[] { config.level1Awards, config.level2Awards, config.level3Awards, config.level4Awards }.Index())
            {
                var rewards = detail?.Get(KString.Format("level{0}", index + 1))?.GetItems("rewards") ?? [];
                list.AddRange(rewards.Select(award => new Award(award.GetInt("item_key"), award.GetInt("item_count"))));
            }

            return config;
        }
    }

    /// <summary>The saved progress: the state, the pool left of this pass and how many of each tea are held.</summary>
    public sealed class UserData
    {
        public ActivityState state { get; set; }

        public List<int> currentPropPool { get; } = [];

        public Dictionary<int, TaskItem> hasPropList { get; } = [];

        public void Parse(KJSONObject? meta)
        {
            state = (ActivityState)(meta?.GetInt("state") ?? 0);
            currentPropPool.AddRange((meta?.GetItems("currentPropPool") ?? []).Select(item => item.i).Where(item => item is >= 1 and <= ItemCount));
            for (var item = 1; item <= ItemCount; item++)
                hasPropList[item].count = meta?.GetInt(KString.Format(CountKey, item), -1) ?? -1;
        }

        public KJSONObject Serialize()
        {
            var meta = KJSONObject.CreateDict()
                .Set("state", (int)state)
                .Set("currentPropPool", KJSONObject.CreateList(currentPropPool));
            foreach (var (item, tea) in hasPropList)
                meta.Set(KString.Format(CountKey, item), tea.count);
            return meta;
        }
    }
}
