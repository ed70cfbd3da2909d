/*
 * Fills a cell from the awards that the base class looks up, showing one of two objects for
 * claimed and unclaimed days; on arrival it calls back before it runs the effect, so the popup
 * takes input again without waiting for it.
 */
namespace Kestal.Shop;

/// <summary>A day of the first six: it shows the day's first award, and its mark once claimed.</summary>
public sealed class AttendanceItemCommon : AttendanceItem
{
    private const string GetEffect = "event_daily_giftget";

    public DailyAwardItem icon = null!;
    public SceneObject up = null!;
    public SceneObject mark = null!;

    public override AttendanceType Type => AttendanceType.Common;

    public override void Init(int day, bool isClaimed, bool isToday)
    {
        // Must come first, since it fills PackageItems, which the icon below reads.
        base.Init(day, isClaimed, isToday);
        title.Content = LangUtil.Format(isToday ? PopupDailyReward.TodayTitle : PopupDailyReward.DayTitle, day);
        icon.SceneObject.SetActive(PackageItems.Count > 0);
        if (PackageItems.Count > 0)
            icon.SetItemAward(PackageItems[0].id, PackageItems[0].cnt);
        up.SetActive(!isClaimed);
        mark.SetActive(isClaimed);
    }

    public override void PlayTodayAnim(Action completed) => PlayArrival(() =>
    {
        completed();
        RunEffect(GetEffect);
    });
}
