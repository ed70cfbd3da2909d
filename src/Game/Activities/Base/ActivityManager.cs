namespace Kestal.Activities;

/// <summary>Lists the running activities. Nothing starts one yet, so in play the list stays empty.</summary>
public sealed class ActivityManager : Singleton<ActivityManager>
{
    private readonly List<Activity> _activities = [];

    public List<Activity> GetAllActivities() => _activities;

    /// <summary>Asks the open activities, one as each element is taken, and puts what they lend under a parent.</summary>
    public IEnumerable<ActivityUiElement> Borrow(ActivityScreen screen, Transform parent)
    {
        foreach (var activity in _activities.Where(activity => !activity.IsClose))
        {
            if (activity.GetCollectIcon(screen) is not { } element)
                continue;

            element.Transform.SetParent(parent, keepWorldPlacement: false);
            yield return element;
        }
    }
}
