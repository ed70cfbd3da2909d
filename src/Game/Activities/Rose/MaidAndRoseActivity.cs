using Kestal.Analytics;

namespace Kestal.Activities;

/// <summary>
/// The maid and rose: each won level gives a watering; seven roses in three groups bloom one watering each, a group in bloom
/// opens its gift box, and all seven also give the circle's last reward. Then the roses close and the next circle begins.
/// </summary>
public sealed class MaidAndRoseActivity : IconActivity
{
    public const int RoseCount = 7;
    public const int GroupCount = 3;
    public const int LevelCount = 4;
    public const string PopupName = "PopupActivityMaidAndRose";
    public const string IconTemplate = "ActMaidAndRoseIcon.prefab";
    public const string BadgeIcon = "huodong_youxinei_xiaoicon_rose";
    public const string BadgeThing = "huodong_youxinei_icon_rose";
    public const string NoCircles = "The maid and rose has no reward circles.";

    private const string RoseKey = "rose_{0}";
    private const string LevelKey = "level{0}-{1}";

    private static readonly int[][] Groups = [[1, 2], [3, 4], [5, 6, 7]];


    /// <summary>The bloom that finishes a group, kept out of the saved state until its awards are given with it.</summary>
    private int _unsavedBloom;
    private bool _isUnsavedWateringSpent;

    public Config config { get; private set; } = new();

    public UserData data { get; private set; } = new();

    /// <summary>Set by the popup for the award screen on show; taken once by <see cref="OnGetAwards"/>.</summary>
    public RoseLevel? awardRoseLevel { get; set; }

    public RoseLevel? awardSpecialRoseLevel { get; set; }

    public int CurrentNumberOfBlooms => data.roseList.Values.Count(rose => rose.isBloom);

    public bool IsAllRoseBlooms => CurrentNumberOfBlooms == RoseCount;

    public bool IsOpen => data.state == ActivityState.Open;

    public override int PendingPriority => GetDefaultPriorityByState(data.state);

    public static int GetRoseGroup(int rose) => Array.FindIndex(Groups, group => group.Contains(rose)) is var index and >= 0 ? index + 1 : -1;

    public static Sprite? Sprite(string name) => SpritePackManager.Instance.GetFrom(Atlas.Act_MaidAndRose, name);

    public override KJSONObject GetDetail() => data.Serialize(_unsavedBloom, _isUnsavedWateringSpent);

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (screen != ActivityScreen.LevelComplete || !IsOpen)
            return null;

        var badge = AssetsUtil.GetUiNormal<ActivityCollect>(ActivityCollect.Template, parent: null);
        badge.actIcon.Sprite = Sprite(BadgeIcon);
        badge.icon.Sprite = Sprite(BadgeThing);
        badge.title.Content = "+1";
        return badge;
    }

    public override void DealYourSelfPending(Resolver resolver) => OpenActivityPage(resolver);

    public void OpenActivityPage(Resolver? resolver) =>
        PopupUtils.Open<PopupActivityMaidAndRose>(PopupName, popup => popup.Init(this, resolver, exitCallback: null));

    public bool ChangeRoseState(int rose, bool bloom)
    {
        if (!data.roseList.TryGetValue(rose, out var known) || known.isBloom == bloom)
            return false;

        data.roseList[rose] = known with { isBloom = bloom };
        return true;
    }

    public bool GetIsFinishForGroup(int group) =>
        group is >= 1 and <= GroupCount && Groups[group - 1].All(rose => data.roseList[rose].isBloom);

    public bool AllAwardIsReceive() => Enumerable.Range(1, GroupCount).All(GetIsFinishForGroup);

    public RoseLevel GetCurrentRoseLevel(int group) => config.awardsList[data.roundCount].awardList[group - 1];

    public RoseLevel GetExtraRoseLevel() => config.awardsList[data.roundCount].awardList[LevelCount - 1];

    /// <summary>Spends a watering on a closed rose; a bloom that finishes a group is saved only with the group's awards.</summary>
    public bool Water(int rose)
    {
        if (data.canUseCount < 1 || !ChangeRoseState(rose, bloom: true))
            return false;

        if (GetIsFinishForGroup(GetRoseGroup(rose)))
            (_unsavedBloom, _isUnsavedWateringSpent) = (rose, false);
        return true;
    }

    /// <summary>The watering of a bloom is used up, saved at once unless the bloom waits for its awards.</summary>
    public void SpendWatering()
    {
        data.canUseCount--;
        if (_unsavedBloom != 0)
            _isUnsavedWateringSpent = true;
        else
            SaveData();
    }

    /// <summary>The bloom waiting for its awards is undone, as a restart would find it.</summary>
    public void ForgetUnsavedBloom()
    {
        if (_unsavedBloom == 0)
            return;

        ChangeRoseState(_unsavedBloom, bloom: false);
        if (_isUnsavedWateringSpent)
            data.canUseCount++;
        (_unsavedBloom, _isUnsavedWateringSpent) = (0, false);
    }

    public RoseLevel?[] OnGetAwards()
    {
        RoseLevel?[] awards = [awardRoseLevel is { } level ? new RoseLevel(level) : null,
            awardSpecialRoseLevel is { } extra ? new RoseLevel(extra) : null];
        (awardRoseLevel, awardSpecialRoseLevel) = (null, null);
        return awards;
    }

    /// <summary>Gives the levels on show, and saves the bloom that earned them in the same write.</summary>
    public void GiveAwards()
    {
        var items = OnGetAwards().OfType<RoseLevel>().SelectMany(level => level.awardList).ToList();
        (_unsavedBloom, _isUnsavedWateringSpent) = (0, false);
        SaveWithAwards(items.Select(item => AwardConf.CreateItem(item.itemID, item.itemCount)));
        BiMgr.Report([.. items.Select(item =>
            new ItemFlowInfo(item.itemID, item.itemCount, MainReason.Activity, ActType.ToString()) { Changed = true })]);
    }

    /// <summary>At the end of a pass the next circle begins, with every rose closed.</summary>
    public bool CheckAllAwardIsReceive()
    {
        if (!AllAwardIsReceive())
            return false;

        data.roundCount++;
        ClearCurrentRoundData();
        SaveData();
        return true;
    }

    public void ClearCurrentRoundData()
    {
        for (var rose = 1; rose <= RoseCount; rose++)
            data.roseList[rose] = new Rose(rose, isBloom: false);
        if (config.awardsList.Count > 0 && data.roundCount >= config.awardsList.Count)
            data.roundCount = 0;
    }

    public void ResetProgress()
    {
        (data.roundCount, data.canUseCount) = (0, 0);
        ClearCurrentRoundData();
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

    protected override void OnOpen()
    {
        StartOpening();
        (_unsavedBloom, _isUnsavedWateringSpent) = (0, false);
        (config, data) = (new Config(), new UserData());
        ResetProgress();
        config = Config.Parse(Record.config);
        data.Parse(Record.meta);
        if (data.roundCount < 0 || data.roundCount >= config.awardsList.Count)
            data.roundCount = 0;
        data.state = Resumed(data.state);
        if (data.state == ActivityState.Idle)
            data.state = ActivityState.WaitOpen;
        if (data.state != ActivityState.WaitOpen)
            RegisterIcon();
    }

    protected override void OnExpired()
    {
        if (data.state is not (ActivityState.Idle or ActivityState.Close))
            data.state = ActivityState.WaitComplete;
    }

    protected override void OnLevelPassed(PlayMatchInfo play)
    {
        if (!IsOpen || play.result != GameResult.Success)
            return;

        data.canUseCount++;
        SaveData();
    }

    protected override ContainerWidget.ContainerViewData IconColumn => ContainerWidget.LeftData;

    protected override ActivityIcon CreateIcon()
    {
        var icon = AssetsUtil.GetUiNormal<ActMaidAndRoseIcon>(IconTemplate, parent: null);
        icon.Init(this);
        return icon;
    }

    /// <summary>One award of a level: an item and how many.</summary>
    public sealed record RoseItem(int itemID, int itemCount);

    /// <summary>The awards of one level of a circle.</summary>
    public sealed class RoseLevel
    {
        public RoseLevel(IEnumerable<RoseItem> items) => awardList = [.. items];

        public RoseLevel(RoseLevel other) => awardList = [.. other.awardList];

        public List<RoseItem> awardList { get; }
    }

    /// <summary>The four levels of one circle: the three groups' and the last reward.</summary>
    public sealed class Awards
    {
        public List<RoseLevel> awardList { get; } = [];
    }

    /// <summary>One rose and whether it has bloomed.</summary>
    public readonly record struct Rose(int roseID, bool isBloom);

    /// <summary>The server's settings: the reward circles, in order.</summary>
    public sealed class Config
    {
        public List<Awards> awardsList { get; } = [];

        public int rewardsCircleCount { get; private set; }

        /// <summary>A detail without a circle cannot be played, and fails the opening.</summary>
        public static Config Parse(KJSONObject? detail)
        {
            var config = new Config { rewardsCircleCount = detail?.GetInt("rewards_circle_count") ?? 0 };
            for (var circle = 1; circle <= config.rewardsCircleCount; circle++)
            {
                var awards = new Awards();
                for (var level = 1; level <= LevelCount; level++)
                {
                    var rewards = detail?.Get(KString.Format(LevelKey, circle, level))?.GetItems("rewards") ?? [];
                    awards.awardList.Add(new RoseLevel(rewards.Select(item => new RoseItem(item.GetInt("item_key"), item.GetInt("item_count")))));
                }

                config.awardsList.Add(awards);
            }

            return config.awardsList.Count > 0 ? config : throw new FormatException(NoCircles);
        }
    }

    /// <summary>The saved progress: the state, the circle, the waterings left and each rose's bloom.</summary>
    public sealed class UserData
    {
        public ActivityState state { get; set; }

        public int roundCount { get; set; }

        public int canUseCount { get; set; }

        public Dictionary<int, Rose> roseList { get; } = [];

        public void Parse(KJSONObject? meta)
        {
            state = (ActivityState)(meta?.GetInt("state") ?? 0);
            roundCount = meta?.GetInt("roundCount") ?? 0;
            canUseCount = meta?.GetInt("canUseCount") ?? 0;
            for (var rose = 1; rose <= RoseCount; rose++)
                roseList[rose] = new Rose(rose, meta?.GetBool(KString.Format(RoseKey, rose)) ?? false);
        }

        /// <param name="unsavedBloom">A rose to be saved closed, and <paramref name="wateringSpent"/> whether its watering is back.</param>
        public KJSONObject Serialize(int unsavedBloom = 0, bool wateringSpent = false)
        {
            var meta = KJSONObject.CreateDict()
                .Set("state", (int)state)
                .Set("roundCount", roundCount)
                .Set("canUseCount", canUseCount + (wateringSpent ? 1 : 0));
            foreach (var (id, rose) in roseList)
                meta.Set(KString.Format(RoseKey, id), rose.isBloom && id != unsavedBloom);
            return meta;
        }
    }
}
