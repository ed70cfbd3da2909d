namespace Kestal.Analytics;

/// <summary>
/// The one entry of the analytics: turns reports into events and hands them to the SDK. No failure reaches a caller.
/// </summary>
public sealed class BiMgr : Singleton<BiMgr>
{
    private const float SdkCheckTimeLimit = 10;

    private readonly EventOutbox _outbox = new();
    private float _sdkCheckTimer;
    private int _savedRunSeconds;

    /// <summary>Shows every report before it is processed.</summary>
    public static event Action<BiParam>? Reported;

    public static string PersistencePath => Path.Combine(GameConfig.UserPath, "BiPersistence.json");

    public BiPersistence Persistence { get; } = BiPersistence.Load(PersistencePath);

    public BiTempData TempData { get; } = new();

    /// <summary>The seconds played in all runs, this one included.</summary>
    public int TotalDuration => Persistence.GameDuration + TempData.DurationSinceStart.TimeSec - _savedRunSeconds;

    public static void Report(BiParam param) => Report([param]);

    /// <summary>Reports in order, under one sequence id. After quitting, reports are dropped.</summary>
    public static void Report(IEnumerable<BiParam> batch)
    {
        if (!World.IsRunning || Instance is not { IsAlive: true } manager)
            return;

        var seqId = BiUtil.GetUniqueId();
        foreach (var param in batch)
            manager.ProcessingEvent(param, param.SeqId.Length > 0 ? param.SeqId : seqId);
    }

    public void Save()
    {
        (Persistence.GameDuration, _savedRunSeconds) = (TotalDuration, TempData.DurationSinceStart.TimeSec);
        Persistence.Save(PersistencePath);
    }

    protected override void OnFrame(float deltaTime) => TempData.DoUpdate(deltaTime);

    protected override void OnLateFrame(float deltaTime)
    {
        _sdkCheckTimer += deltaTime;
        if (_sdkCheckTimer < SdkCheckTimeLimit)
            return;

        _sdkCheckTimer = 0;
        _outbox.SendWaiting();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Report(new RoleLogoutInfo());
            Save();
        }
        else
        {
            TempData.DurationSinceStart.Start(reset: true);
            (_savedRunSeconds, TempData.LastGuideTimePoint) = (0, 0);
            Report(new RoleLoginSuccessInfo());
        }
    }

    protected override void OnDestroy() => Save();

    private void ProcessingEvent(BiParam param, string seqId)
    {
        try
        {
            Reported?.Invoke(param);
            if (param.Process() is { } model)
                _outbox.Add(model, seqId);
        }
        catch (Exception error)
        {
            Log.Error($"[BiMgr] processing interrupted by an exception:{error}");
        }
    }
}
