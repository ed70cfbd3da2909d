namespace Kestal.Shop;

/// <summary>The seventh day: a gift box that opens on its arrival, rises and shows the day's awards under it.</summary>
public sealed class AttendanceItemFinal : AttendanceItem
{
    private const string OpenEffect = "event_daily_giftopen";
    private const string ItemTemplate = "SmallAwardItem.prefab";
    private const float ItemSpacing = 96;

    /// <summary>How far the opened box rises to leave room for the awards under it, and how long it takes.</summary>
    private static readonly Vector3 OpenedRise = new(0, 40, 0);

    private const float RiseSeconds = 0.3f;

    public DailyAwardGift gift = null!;
    public Transform itemContainer = null!;
    public UIAnimationHolder animHolder = null!;

    private readonly List<DailyAwardItem> _items = [];

    public override AttendanceType Type => AttendanceType.Final;

    /// <summary>The award items, made when the box opens, in award order.</summary>
    public IReadOnlyList<DailyAwardItem> Items => _items;

    public override void Init(int day, bool isClaimed, bool isToday)
    {
        base.Init(day, isClaimed, isToday);
        title.Content = LangUtil.Format(isToday ? PopupDailyReward.TodayTitle : PopupDailyReward.DayTitle, day);
    }

    public override void PlayTodayAnim(Action completed) => PlayArrival(() =>
    {
        RunEffect(OpenEffect);
        gift.OpenGift(() => ShowItems(completed));
    });

    private void ShowItems(Action completed)
    {
        gift.SceneObject.RunAction(new QXEaseOut(new QXMoveBy(RiseSeconds, OpenedRise), 2));
        animHolder.ClearAware();
        animHolder.RemoveAllListeners();
        foreach (var (index, award) in PackageItems.Index())
        {
            var item = AssetsUtil.GetUiNormal<DailyAwardItem>(ItemTemplate, itemContainer);
            item.Transform.LocalPosition = Vector3.UnitX * (index - (PackageItems.Count - 1) / 2f) * ItemSpacing;
            item.Init();
            item.SetItemAward(award.id, award.cnt);
            animHolder.AddAware(item.aware);
            _items.Add(item);
        }

        if (_items.Count == 0)
        {
            completed();
            return;
        }

        animHolder.AllEventCompleteListener += completed;
        animHolder.Fire(UIAnimationType.Enter);
    }
}
