/*
 * Keeps the host's reminders in step with the pause event, once Init has subscribed to it. Pausing
 * hands over one reminder for each table entry that has a text, and resuming hands over an empty
 * list. The times are worked out at the moment of the pause, so a later pause counts the days
 * afresh.
 */
namespace Kestal.Sdk;

/// <summary>Plans come-back reminders whenever the game goes to the background, and withdraws them when it returns.</summary>
public sealed class NotificationManager : Component
{
    private static readonly TimeSpan NotifyTime = new(20, 25, 0);

    /// <summary>
    /// Days count from today: day 1 is tomorrow at 20:25, and day 3 is two days after that.
    /// </summary>
    private static readonly (string Key, int Day)[] ComeBackReminders =
    [
        ("k.Notification_logout_1", 1),
        ("k.Notification_logout_2", 3),
        ("k.Notification_logout_3", 7),
        ("k.Notification_logout_4", 14),
    ];

    public static NotificationManager Instance => Zenti.Instance.notificationManager;

    /// <summary>The evening of so many days after today, in local time.</summary>
    public static DateTime GetNotifyTimeByDay(int day) => (TimeUtil.GetDayEnd(TimeUtil.Now) + NotifyTime).AddDays(day - 1);

    public void Init() => EventManager.RegisterEvent<bool>(EventKeys.APP_PAUSE, OnPause);

    public void CleanNotificationsIcon() => World.Current.Host.SetReminders([]);

    public void SetLogoutNotification()
    {
        KLog.D("[NotificationManager] Set Logout Notification!");
        World.Current.Host.SetReminders(
        [
            .. from reminder in ComeBackReminders
               let text = LangUtil.Get(reminder.Key)
               where text.Length > 0
               select new Reminder(text, text, GetNotifyTimeByDay(reminder.Day)),
        ]);
    }

    private void OnPause(bool isPause)
    {
        KLog.D("[NotificationManager] OnPause:{0}", isPause);
        // A pause before the bundles are loaded also takes the clearing branch, so it plans no
        // reminders.
        if (isPause && BundleManager.IsLoaded)
            SetLogoutNotification();
        else
            CleanNotificationsIcon();
    }
}
