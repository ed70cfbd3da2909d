/*
 * Sells two packs and keeps for each whether it has been bought. OnOpen reads the packs from
 * Record.config and the progress from Record.meta, so nothing that needs MConfig may run before
 * it. A purchase made in a panel and a lost order both end in OnUserPurchased, which gives the
 * pack, marks it and then either saves or completes the activity. A pack's place in the list, 0 or
 * 1, decides which of the two state fields is its own.
 */
namespace Kestal.Activities;

/// <summary>The discounts: two packs side by side, each sold once for real money; the activity closes when both are bought.</summary>
public sealed class DiscountsActivity : OfferActivity, ILostOrderTaker
{
    public const string PopupName = "PopupActivityDiscounts";
    public const string IconTemplate = "ActDiscountsIcon.prefab";
    public const string FirstId = "0";
    public const string SecondId = "1";

    public Config MConfig { get; private set; } = null!;

    public UserData MUserData { get; private set; } = new();

    public override ActivityState State
    {
        get => MUserData.state;
        protected set => MUserData.state = value;
    }

    public Config GetConfig() => MConfig;

    public UserData GetData() => MUserData;

    public override KJSONObject GetDetail() => MUserData.Serialize();

    /// <summary>
    /// Index 0 reads Firststate and any other index reads Twostate. An id that is not in the list
    /// also counts as index 0.
    /// </summary>
    public bool IsBought(SalePack pack) =>
        (MConfig.GetPropIndexById(pack.Id) == 0 ? MUserData.Firststate : MUserData.Twostate) == ActivityState.Complete;

    public override void Show(Resolver? resolver) =>
        PopupUtils.ActivityPopup<PopupActivityDiscounts>(PopupName, this, resolver);

    /// <summary>Gives one pack; true when both are now bought, and the activity has closed.</summary>
    public bool OnUserPurchased(string productId, string orderId, string packId)
    {
        // An unknown pack id gives nothing, changes no state and saves nothing.
        if (MConfig.GetPropItemsById(packId) is not { } pack)
            return false;

        pack.Give(ActType, productId, orderId);
        if (MConfig.GetPropIndexById(packId) == 0)
            MUserData.Firststate = ActivityState.Complete;
        else
            MUserData.Twostate = ActivityState.Complete;

        // Reached with the new mark already set, so the second purchase finds both Complete
        // whichever pack came first. This branch leaves without the Save below.
        if (MUserData is { Firststate: ActivityState.Complete, Twostate: ActivityState.Complete })
        {
            MarkSpent();
            Complete();
            return true;
        }

        Save();
        return false;
    }

    /// <summary>
    /// A key whose packs are all bought finds no pack, so its order is not taken.
    /// </summary>
    public bool TakesLostOrder(DataPurchase product) => !IsClose && PackOf(product) is not null;

    public void DeliverLostOrder(DataPurchase product, string orderId)
    {
        if (PackOf(product) is { } pack)
            OnUserPurchased(product.pku, orderId, pack.Id);
    }

    protected override void OnOpen()
    {
        // Parse throws when a pack is missing or cannot be given; the saved progress is then not
        // read and base.OnOpen does not run.
        MConfig = Config.Parse(Record.config);
        MUserData = UserData.Parse(Record.meta);
        base.OnOpen();
    }

    protected override ActivityIcon MakeIcon() => AssetsUtil.GetUiNormal<ActDiscountsIcon>(IconTemplate, parent: null);

    /// <summary>
    /// Bought packs are skipped, so if both packs had the same product key, the second would match
    /// once the first is bought.
    /// </summary>
    private SalePack? PackOf(DataPurchase product) =>
        MConfig.PropList.FirstOrDefault(pack => pack.EventProductKey == product.pku && !IsBought(pack));

    /// <summary>The two packs, "first" and then "second".</summary>
    public sealed record Config(IReadOnlyList<SalePack> PropList)
    {
        /// <exception cref="FormatException">A pack is missing or cannot be given.</exception>
        public static Config Parse(KJSONObject? config) =>
            new([SalePack.Parse(config?.Get("first"), FirstId), SalePack.Parse(config?.Get("second"), SecondId)]);

        public SalePack? GetPropItemsById(string id) => PropList.FirstOrDefault(pack => pack.Id == id);

        /// <summary>
        /// FindIndex gives -1 for an unknown id, which Max turns into 0; GetPropItemsById returns
        /// null for the same id, so use that one to test whether a pack exists.
        /// </summary>
        public int GetPropIndexById(string id) => Math.Max(0, PropList.ToList().FindIndex(pack => pack.Id == id));
    }

    /// <summary>The saved state: the activity's and each pack's.</summary>
    public sealed class UserData
    {
        public ActivityState state { get; set; }

        public ActivityState Firststate { get; set; }

        public ActivityState Twostate { get; set; }

        /// <summary>
        /// Missing progress reads as 0, which is Idle, so neither pack counts as bought. The keys
        /// must stay the same as in Serialize.
        /// </summary>
        public static UserData Parse(KJSONObject? meta) => new()
        {
            state = (ActivityState)(meta?.GetInt("state") ?? 0),
            Firststate = (ActivityState)(meta?.GetInt("firststate") ?? 0),
            Twostate = (ActivityState)(meta?.GetInt("twostate") ?? 0),
        };

        public KJSONObject Serialize() => KJSONObject.CreateDict()
            .Set("state", (int)state)
            .Set("firststate", (int)Firststate)
            .Set("twostate", (int)Twostate);
    }
}
