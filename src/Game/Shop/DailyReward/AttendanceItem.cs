namespace Kestal.Shop;

/// <summary>One day of the sign-in week on the daily reward's ribbon.</summary>
public abstract class AttendanceItem : Component
{
    public UIAnimationAware aware = null!;
    public ActionElement act = null!;
    public Text title = null!;
    public Rig? anim;

    public IReadOnlyList<PackageItem> PackageItems { get; protected set; } = [];

    public abstract AttendanceType Type { get; }

    public int Day { get; private set; }

    public virtual void Init(int day, bool isClaimed, bool isToday)
    {
        Day = day;
        PackageItems = DayAwards(day);
        aware.RemoveAllListeners();
        aware.AddListener(OnAwareEvent);
        act.Init(ActionElement.KeyEnter);
    }

    /// <summary>Plays the arrival of today's cell, then calls back.</summary>
    public abstract void PlayTodayAnim(Action completed);

    /// <summary>The day's awards; a configuration without that day gives none.</summary>
    public static IReadOnlyList<PackageItem> DayAwards(int day) =>
        DynamicDataManager.Config.signin.configs.ElementAtOrDefault(day - 1)?.awards ?? [];

    /// <summary>Plays the cell's arrival and its sound; a cell without one arrives at once.</summary>
    protected void PlayArrival(Action atEnd)
    {
        SoundManager.Instance.PlayEffect(PopupDailyReward.ArrivalSound);
        if (anim?.LengthOf(PopupDailyReward.ArrivalClip) is not { } seconds)
        {
            atEnd();
            return;
        }

        anim.Play(PopupDailyReward.ArrivalClip);
        SceneObject.RunAfter(seconds, atEnd);
    }

    /// <summary>Plays an effect on the cell, beneath its title, so that what it throws never hides the day's name.</summary>
    protected void RunEffect(string name)
    {
        var effect = AssetsUtil.InstantiatePrefab($"{PopupDailyReward.EffectsFolder}{name}.prefab", Transform);
        if (title.Transform.Parent == Transform)
            effect.Transform.SiblingIndex = title.Transform.SiblingIndex;
    }

    private void OnAwareEvent(int type, float delay, Action completed)
    {
        if (type == UIAnimationAware.CommonEnter)
            act.InitPlay(ActionElement.KeyEnter, delay, completed);
        else if (type == UIAnimationAware.CommonExit)
            act.Play(ActionElement.KeyExit, delay, completed);
    }
}
