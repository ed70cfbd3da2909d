namespace Kestal.Activities;

/// <summary>Offers the home queue the most urgent step of one activity: an introduction, a closing step or a notice.</summary>
public sealed class ActivityResolveProvider : ResolveEventProvider
{
    public override int Id => (int)ResolveEventProviderType.Activity;

    public override ResolveEvent? GetEvent()
    {
        var next = ActivityManager.Instance.GetAllActivities()
            .Where(activity => !activity.IsClose && activity.PendingPriority is not (Activity.NoPending or Activity.IconPending))
            .OrderBy(activity => activity.PendingPriority)
            .FirstOrDefault();
        return next is null
            ? null
            : new ResolveEvent(KString.Format("activity_{0}", next.Type), next.PendingPriority, next.DealYourSelfPending);
    }
}
