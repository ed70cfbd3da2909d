namespace Kestal.Activities;

/// <summary>Offers the home queue the animations of every activity icon that has news, to play side by side.</summary>
public sealed class ActivityIconEventResolveProvider : ResolveEventProvider
{
    public override int Id => (int)ResolveEventProviderType.ActivityIcon;

    public override ResolveEvent? GetEvent()
    {
        List<ResolveEvent> children =
        [
            .. from activity in ActivityManager.Instance.GetAllActivities()
               where !activity.IsClose && activity.PendingPriority == Activity.IconPending
               select new ResolveEvent(
                   KString.Format("[act child icon]_{0}", activity.Type), Activity.IconPending, activity.DealYourSelfPending),
        ];
        return children.Count == 0 ? null : new ParallelResolveEvent("[act icon]", Activity.IconPending, children);
    }
}
