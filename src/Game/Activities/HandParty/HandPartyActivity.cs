using Kestal.Match;

namespace Kestal.Activities;

/// <summary>
/// The hand party: every won level adds the coloured pieces it removed to a stock, four townsfolk each ask for a recipe of
/// pieces, and each recipe filled makes one hand; hands reach four award levels, whose gift boxes the popup opens in turn.
/// </summary>
public sealed class HandPartyActivity : StepAwardActivity
{
    public const string PopupName = "PopUpHandPartyAct";
    public const string IconTemplate = "ActHandPartyIcon.prefab";
    public const string BadgeIcon = "huodong_icon_hudiejie";
    public const string BadgeThing = "huodong_youxinei_icon_yuansu";

    /// <summary>Colour and count share one number: colour × this + count.</summary>
    public const int PackBase = 10000;

    /// <summary>The most of one colour that the packed form can hold.</summary>
    public const int MaxStock = PackBase - 1;

    public const int LevelCount = 4;

    /// <summary>The four townsfolk by their key in the detail, in the order of their places.</summary>
    public static readonly (string Key, int NpcId)[] Requesters = [("heidi", 3003), ("jane", 1000), ("marge", 3001), ("ovela", 3004)];

    /// <summary>The order of the stock, also when it is saved.</summary>
    public static readonly ColorType[] StockOrder =
        [ColorType.Blue, ColorType.Green, ColorType.LightBlue, ColorType.Pink, ColorType.Red, ColorType.Yellow];

    public Config ActConfig { get; private set; } = new([], [], 0);

    public UserData Data { get; private set; } = new();

    /// <summary>The pieces that the last won level added; not saved.</summary>
    public int LevelCollect { get; private set; }

    public override ActivityState State
    {
        get => Data.state;
        set => Data.state = value;
    }

    public bool IsOpen => State is ActivityState.Open or ActivityState.WaitAward;

    /// <summary>The highest level whose threshold the hands made have reached; 0 for none.</summary>
    public int GetTargetPending() => ActConfig.targets.FindLastIndex(target => Data.badge >= target.cnt) + 1;

    public override bool HasPendingAward => Data.awardStatus < GetTargetPending();

    /// <summary>The level whose awards come next, while one is due; 0 otherwise.</summary>
    public int NextPendingLevel => HasPendingAward ? Data.awardStatus + 1 : 0;

    public bool IsAllAwardReceived => Data.awardStatus >= LevelCount;

    /// <summary>How far the bar of hands is filled; none for a detail that asks for no hands.</summary>
    public float Progress => ActConfig.total <= 0 ? 0 : Math.Clamp((float)Data.badge / ActConfig.total, 0, 1);

    public List<PackageItem> GetPendingAward(int level) => ActConfig.targets[level - 1].awards;

    public int StockOf(ColorType color) => Data.collected.GetValueOrDefault(color);

    public bool IsRequestCanFill(NpcRequest request) =>
        request.request.All(packed => StockOf((ColorType)(packed / PackBase)) >= packed % PackBase);

    public bool IsAnyRequestCanFille => ActConfig.requests.Exists(IsRequestCanFill);

    public override KJSONObject GetDetail() => Data.Serialize();

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (screen != ActivityScreen.LevelComplete || !IsOpen)
            return null;

        return ActivityCollect.Make(Atlas.Act_HandParty, BadgeIcon, BadgeThing, StringUtil.Count(LevelCollect));
    }

    public override void DealYourSelfPending(Resolver resolver)
    {
        KLog.D("[手工派对] 处理自己的pending事件");
        OpenActivityPage(resolver);
    }

    public void OpenActivityPage(Resolver? resolver) =>
        PopupUtils.ActivityPopup<PopUpHandPartyAct>(PopupName, this, resolver);

    /// <summary>Takes the recipe's pieces out of the stock and makes one hand.</summary>
    public void FillRequest(NpcRequest request)
    {
        foreach (var packed in request.request)
        {
            var color = (ColorType)(packed / PackBase);
            if (Data.collected.TryGetValue(color, out var stock))
                Data.collected[color] = Math.Max(0, stock - (packed % PackBase));
        }

        Data.badge++;
        if (HasPendingAward)
            State = ActivityState.WaitAward;
        Save();
    }

    /// <summary>Records that the next level's awards were given. An award still due keeps the activity waiting for it.</summary>
    public void OnGetAward()
    {
        if (!HasPendingAward || Data.awardStatus >= LevelCount)
            return;

        Data.awardStatus++;
        AfterAward(IsAllAwardReceived, ActivityState.Close);
        Save();
    }

    public void OnUserOpen() => OpenByUser();

    /// <summary>Adds the coloured pieces that a won level removed, by their piece keys, while the party is open.</summary>
    public void Collect(IReadOnlyDictionary<int, int>? eliminated)
    {
        LevelCollect = 0;
        if (State != ActivityState.Open)
            return;

        for (var color = ColorType.Red; color <= ColorType.Blue; color++)
        {
            var key = ConfigUtil.GetKey(ItemType.Jelly, (int)color);
            var count = eliminated?.GetValueOrDefault(key) ?? 0;
            Data.collected[color] = Math.Min(MaxStock, Data.collected.GetValueOrDefault(color) + count);
            LevelCollect += count;
            KLog.D("[Colloect] {0} {1}", key, count);
        }

        Save();
    }

    protected override void Parse()
    {
        ActConfig = Config.Parse(Record.config);
        Data = UserData.Parse(Record.meta);
    }

    protected override void OnExpired()
    {
        if (State is not (ActivityState.Idle or ActivityState.Complete) && !HasPendingAward)
            State = ActivityState.WaitComplete;
    }

    protected override void OnLevelPassed(PlayMatchInfo play) => Collect(play.StaticsInfo?.eliminate);

    protected override ActivityIcon MakeIcon()
    {
        var icon = AssetsUtil.GetUiNormal<ActHandPartyIcon>(IconTemplate, parent: null);
        icon.Init(this);
        return icon;
    }

    /// <summary>The party's settings from the server.</summary>
    public sealed record Config(List<Require> targets, List<NpcRequest> requests, int total)
    {
        public static Config Parse(KJSONObject? detail)
        {
            var steps = ParseSteps(detail, LevelCount, "needed_thing_count");
            List<NpcRequest> requests =
            [
                .. Requesters.Select(requester => new NpcRequest(requester.NpcId, [
                    .. detail!.RequireList(requester.Key).Items
                        .Select(element => (element.GetInt("color") * PackBase) + element.GetInt("count")),
                ])),
            ];
            return new Config([.. steps.Select(step => new Require(step.Cnt, step.Awards))], requests, steps[^1].Cnt);
        }
    }

    /// <summary>An award level: the hands that reach it, counted from the start, and its awards.</summary>
    public sealed record Require(int cnt, List<PackageItem> awards);

    /// <summary>A townsperson's recipe: each element packs a colour and a count.</summary>
    public sealed record NpcRequest(int npcId, List<int> request);

    /// <summary>The party's saved progress.</summary>
    public sealed class UserData
    {
        public ActivityState state { get; set; }

        /// <summary>Hands made so far.</summary>
        public int badge { get; set; }

        /// <summary>Award levels given so far, in order.</summary>
        public int awardStatus { get; set; }

        public Dictionary<ColorType, int> collected { get; } = [];

        public static UserData Parse(KJSONObject? meta)
        {
            var data = new UserData
            {
                state = (ActivityState)(meta?.GetInt("state") ?? 0),
                badge = meta?.GetInt("badge") ?? 0,
                awardStatus = meta?.GetInt("award") ?? 0,
            };
            foreach (var color in StockOrder)
                data.collected[color] = 0;
            foreach (var packed in meta?.GetItems("collects") ?? [])
                data.collected[(ColorType)(packed.i / PackBase)] = packed.i % PackBase;
            return data;
        }

        public KJSONObject Serialize() => KJSONObject.CreateDict()
            .Set("state", (int)state)
            .Set("badge", badge)
            .Set("award", awardStatus)
            .Set("collects", KJSONObject.CreateList(collected.Select(entry => ((int)entry.Key * PackBase) + Math.Min(MaxStock, entry.Value))));
    }
}
