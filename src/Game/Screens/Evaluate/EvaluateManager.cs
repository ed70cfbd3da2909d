namespace Kestal.Screens;

/// <summary>Asks a player who has just won a level, once she is far enough in, to rate the game, and spaces the asking out.</summary>
public sealed class EvaluateManager : Component
{
    public const string PopupName = "PopupEvaluate";

    private EvaluateConf evaluateData = EvaluateConf.From(EvaluationConfig.BuiltIn);
    private bool lastGameIsSuccess;

    public static EvaluateManager Instance => Zenti.Instance.evaluateManager;

    public EvaluateConf EvaluateData => evaluateData;

    public bool LastGameIsSuccess
    {
        get => lastGameIsSuccess;
        set => lastGameIsSuccess = value;
    }

    private static EvaluateInfo Info => UserDataReader.Info.evaluateInfo;

    /// <summary>Takes the settings in force now; a configuration that arrives later counts from the next start.</summary>
    public void Init()
    {
        evaluateData = EvaluateConf.From(DynamicDataManager.Config.evaluation);
        lastGameIsSuccess = false;
        EventManager.UnregisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
        EventManager.RegisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
    }

    public bool CanOpenEvaluate() =>
        lastGameIsSuccess
        && UserDataReader.Info.levelInfo.level >= evaluateData.OpenLimitGameLevel
        && Info._canOpenTime - TimeUtil.UtcNow.Ticks < 0;

    public BasePopup? OpenEvaluate(Action? complete)
    {
        var popup = PopupUtils.Load<PopupEvaluate>(PopupName, prompt => prompt.Init(complete));
        popup?.Show();
        return popup;
    }

    /// <summary>Keeps the prompt away for so many hours from now, and writes the record at once.</summary>
    public void AddOpenTime(int hours)
    {
        Info._canOpenTime = TimeUtil.UtcNow.AddHours(hours).Ticks;
        UserDataService.Save();
    }

    private void OnLevelPassed(PlayMatchInfo play) => lastGameIsSuccess = play.result == GameResult.Success;

    protected override void OnDestroy() => EventManager.UnregisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
}
