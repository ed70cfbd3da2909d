using Kestal.Tutorial;

namespace Kestal.Activities;

/// <summary>
/// Turns the server's scheduled activities into saved records and running activities, one of each kind at a time; keeps their
/// windows in line with the schedule, expires those whose window is over and stops running those that are expired and closed.
/// A served id keeps its record for good, so that an occurrence that has ended never comes back new when the clock goes back.
/// </summary>
public sealed class ActivityManager : Component, IUpdate
{
    public const string ObjectName = nameof(ActivityManager);

    /// <summary>The least time between two checks, in UTC seconds.</summary>
    private const int CheckSeconds = 2;

    private static ActivityManager? _instance;

    private readonly List<Activity> _activities = [];
    private readonly List<Activity> _toRemove = [];

    /// <summary>Saved records whose window had not begun at the last load, in saved order; each starts when it begins.</summary>
    private readonly List<UserActivity> _waiting = [];
    private int _lastCheck;

    /// <summary>The kinds built so far, each with the component that runs it. Entries of other kinds are skipped.</summary>
    public static IReadOnlyDictionary<int, Func<Activity>> TypeRegistry => Kinds;

    /// <summary>The one place where an entry's component comes from: never from a name in the configuration.</summary>
    internal static Dictionary<int, Func<Activity>> Kinds { get; } = new()
    {
        [(int)ActivityType.HANDCRAFT_PARTY] = () => new HandPartyActivity(),
        [(int)ActivityType.DRAW_WITH_LUKE] = () => new AwardBoxActivity(),
        [(int)ActivityType.SAVING_BOX] = () => new BankActivity(),
        [(int)ActivityType.PRESENT_OF_OVELA] = () => new OvelaGiftsActivity(),
        [(int)ActivityType.MAID_AND_ROSE] = () => new MaidAndRoseActivity(),
        [(int)ActivityType.AFTERNOON_TEA_PARTY] = () => new AfternoonTeaActivity(),
        [(int)ActivityType.SINGLE_PRODUCT_PROMOTION] = () => new LimitedTimeSaleActivity(),
        [(int)ActivityType.DOUBLE_PRODUCTS_PROMOTION] = () => new DiscountsActivity(),
    };

    /// <summary>Made on first use, as a child of the root.</summary>
    public static ActivityManager Instance => _instance.IfAlive() ?? Make();

    public IActivityDataProider DataProvider { get; set; } = new ServerFetchActivityDataProvider();

    /// <summary>The running activities in creation order. Callers read it; only the registry changes it.</summary>
    public List<Activity> GetAllActivities() => _activities;

    public Activity? GetActivityByType(int type) => _activities.Find(activity => activity.Type == type);

    public Activity? GetActivityByType(ActivityType type) => GetActivityByType((int)type);

    public T? GetActivity<T>() where T : Activity => _activities.OfType<T>().FirstOrDefault();

    public Activity? ActivityById(int id) => _activities.Find(activity => activity.Id == id);

    /// <summary>Starts again from the saved records: at start, after the server's copy was taken and after an unbind.</summary>
    public void Load()
    {
        Clear();
        var now = TimeUtil.GetUTCTimestamp(second: true);
        foreach (var record in UserDataReader.activity_get_all().ToList())
        {
            // Open, ended or still to come follows from the window and the clock now, not from a mark left while it stood elsewhere.
            if (now < record.endUtcTimeStamp)
                record.isExpired = 0;
            if (now < record.endUtcTimeStamp && record.isTimeUp == 1)
                record.isClose = 0;
            if (now < record.startUtcTimeStamp)
                _waiting.Add(record);
            else
                StartActiviy(record);
        }

        StartTick();
    }

    /// <summary>Asks the open activities, one as each element is taken, and puts what they lend under a parent.</summary>
    public IEnumerable<ActivityUiElement> Borrow(ActivityScreen screen, Transform parent)
    {
        foreach (var activity in _activities.Where(activity => !activity.IsClose).ToList())
        {
            if (activity.GetCollectIcon(screen) is not { } element)
                continue;

            element.Transform.SetParent(parent, keepWorldPlacement: false);
            yield return element;
        }
    }

    public void DoUpdate(float deltaTime) => Tick();

    /// <summary>Checks at most once every two seconds of UTC time; a clock set back waits until it has passed the last check.</summary>
    public void Tick()
    {
        var now = TimeUtil.GetUTCTimestamp(second: true);
        if (now - _lastCheck < CheckSeconds)
            return;

        _lastCheck = now;
        foreach (var activity in _activities.ToList())
            activity.CheckTime(now);
        RemoveCloseAndExpiredActivity();
        StartBegun(now);
        if (!DataProvider.IsDirty)
            return;

        RefreshActivityConfigToManager(now);
        UpdateActivityTimeRange();
        DataProvider.Used();
    }

    /// <summary>For tests: the next frame checks at once.</summary>
    internal void CheckSoon() => _lastCheck = 0;

    protected override void OnDestroy()
    {
        if (Zenti.IsInstantiated && Zenti.Instance.IsAlive)
            Zenti.Instance.UnRegisterUpdate(this);
    }

    private static ActivityManager Make()
    {
        var holder = new SceneObject(ObjectName, Zenti.Instance.Transform);
        return _instance = holder.AddComponent<ActivityManager>();
    }

    private static bool IsDue(ActivityItemConfig entry, int now) => entry.begin <= now && now <= entry.end;

    private void Clear()
    {
        foreach (var activity in _activities)
            TearDown(activity);
        _activities.Clear();
        _waiting.Clear();
    }

    private static void TearDown(Activity activity)
    {
        activity.Reset();
        KLog.D("[Activity] [Reset] {0}", activity.Type);
        activity.SceneObject.DestroyNow();
    }

    private void StartActiviy(UserActivity record)
    {
        if (Create(record) is not { } activity)
            return;

        try
        {
            KLog.D("[Activity] [Open] {0}", record.actType);
            activity.Open();
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            KLog.E("[解析活动出错 活动类型={0} 先忽略] {1}", record.actType, error.Message);
            _activities.Remove(activity);
            DropFailed(activity);
        }
    }

    /// <summary>An opening that failed half-way may have registered its icon or its handlers: take them back too.</summary>
    private static void DropFailed(Activity activity)
    {
        activity.Reset();
        activity.SceneObject.DestroyNow();
    }

    private Activity? Create(UserActivity record)
    {
        if (!Kinds.TryGetValue(record.actType, out var make))
            return null;

        var holder = new SceneObject(KString.Format("{0}_{1}", record.id, record.actType));
        holder.Transform.SetParent(Transform, keepWorldPlacement: false);
        var activity = holder.AddComponent(make());
        activity.Init(record);
        _activities.Add(activity);
        return activity;
    }

    private void StartTick() => Zenti.Instance.RegisterUpdate(this);

    /// <summary>The record stays saved: it is what tells an occurrence that has ended from a new one under the same id.</summary>
    private void RemoveCloseAndExpiredActivity()
    {
        _toRemove.AddRange(_activities.Where(activity => activity.IsClose && activity.IsExpired));
        foreach (var activity in _toRemove)
        {
            _activities.Remove(activity);
            KLog.D("[Activity] [Removed] {0}", activity.Id);
            activity.SceneObject.Destroy();
        }

        _toRemove.Clear();
    }

    /// <summary>Starts the waiting records whose window has begun, each once no other of its kind runs.</summary>
    private void StartBegun(int now)
    {
        foreach (var record in _waiting.Where(record => record.startUtcTimeStamp <= now).ToList())
        {
            if (GetActivityByType(record.actType) is not null)
                continue;

            _waiting.Remove(record);
            StartActiviy(record);
        }
    }

    private void RefreshActivityConfigToManager(int now)
    {
        var level = UserDataReader.Info.levelInfo.level;
        var version = VersionNumber.Of(GameConfig.Version);
        foreach (var entry in DataProvider.GetData())
        {
            if (level < entry.level_limit || version < VersionNumber.Of(entry.require_ver))
                continue;
            if (!TutorialMgr.Instance.IsTaskRecallCompleted)
                return;

            var type = (int)entry.Type;
            if (!Kinds.ContainsKey(type) || ActivityById(entry.id) is not null || GetActivityByType(type) is not null)
                continue;
            if (!IsDue(entry, now) || UserDataService.CreateActivity(entry) is not { } record)
                continue;

            KLog.D("[Activity] [Create] {0}", entry.Type);
            StartActiviy(record);
        }
    }

    /// <summary>An activity that this run's schedule no longer lists gets an empty window for the run, and so expires at the next check.</summary>
    private void UpdateActivityTimeRange()
    {
        var entries = DataProvider.GetData();
        foreach (var activity in _activities)
        {
            if (entries.FirstOrDefault(entry => entry.id == activity.Id) is { } entry)
                activity.UpdateTimeRange(entry.begin, entry.end);
            else if (DataProvider.IsCurrent)
                activity.Unlist();
        }
    }
}
