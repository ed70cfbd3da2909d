namespace Kestal.Activities;

/// <summary>
/// An activity whose won levels count towards award steps that are given in order, with its icon in the home page's left
/// column: it opens for good at its first popup, waits while an award is due and completes once nothing more is due.
/// </summary>
public abstract class StepAwardActivity : Activity
{
    private const int IconPriority = 1;

    private Action<PlayMatchInfo>? _watch;
    private bool _isRegisterIcon;
    private bool _isPutOff;

    public abstract ActivityState State { get; set; }

    public abstract bool HasPendingAward { get; }

    /// <summary>An award that the player left unclaimed waits for the next win, or the next start, to be offered again.</summary>
    public override int PendingPriority => _isPutOff ? NoPending : GetDefaultPriorityByState(State);

    public bool IsPutOff => _isPutOff;

    /// <summary>Reads the steps of a detail: for each, its threshold counted from the start and its awards.</summary>
    public static List<(int Cnt, List<PackageItem> Awards)> ParseSteps(KJSONObject? detail, int count, string needKey)
    {
        var json = detail ?? throw new FormatException("The activity has no detail.");
        List<(int, List<PackageItem>)> steps = [];
        var total = 0;
        for (var level = 1; level <= count; level++)
        {
            var entry = json.RequireDict(KString.Format("level{0}", level));
            total += entry.GetInt(needKey);
            steps.Add((total, Utils.GetPackageItems(entry.RequireList("rewards"))));
        }

        return steps;
    }

    /// <summary>Works the state out again at each opening and as the popup leaves; it saves nothing.</summary>
    public void CheckState()
    {
        State = Resumed(State);
        if (State is ActivityState.Close or ActivityState.Complete)
            return;
        if (State == ActivityState.Idle)
            State = ActivityState.WaitOpen;
        if (IsExpired)
            State = HasPendingAward ? ActivityState.WaitAward : ActivityState.WaitComplete;
    }

    /// <summary>The popup left with an award still due: home does not offer it again at once, which would open it over and over.</summary>
    public void PutOff() => _isPutOff = State == ActivityState.WaitAward;

    public void Complete()
    {
        State = ActivityState.Complete;
        Close();
    }

    /// <summary>The first popup opens the activity for good.</summary>
    protected void OpenByUser()
    {
        State = ActivityState.Open;
        RegisterIcon();
        Save();
    }

    /// <summary>After an award: the last closes the activity; one still due keeps it waiting; else it runs on, or waits to end.</summary>
    protected void AfterAward(bool isAllGiven, ActivityState closedState)
    {
        if (State != ActivityState.WaitAward)
            return;

        if (isAllGiven)
        {
            State = closedState;
            MarkSpent();
            Close();
        }
        else if (!HasPendingAward)
        {
            State = IsExpired ? ActivityState.WaitComplete : ActivityState.Open;
        }
    }

    /// <summary>Reads the record's detail and meta.</summary>
    protected abstract void Parse();

    protected abstract ActivityIcon MakeIcon();

    protected abstract void OnLevelPassed(PlayMatchInfo play);

    protected override void OnOpen()
    {
        _isRegisterIcon = false;
        _isPutOff = false;
        Parse();
        CheckState();
        if (State != ActivityState.WaitOpen)
            RegisterIcon();
        _watch ??= play =>
        {
            _isPutOff = false;
            OnLevelPassed(play);
        };
        EventManager.RegisterEvent(EventKeys.On_LEVEL_PASSED, _watch);
    }

    protected override void OnClose()
    {
        ContainerWidget.LeftData.UnRegister(Id);
        _isRegisterIcon = false;
        StopWatch();
    }

    protected override void OnReset()
    {
        if (!IsClose)
            OnClose();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWatch();
    }

    private void StopWatch()
    {
        if (_watch is not null)
            EventManager.UnregisterEvent(EventKeys.On_LEVEL_PASSED, _watch);
    }

    private void RegisterIcon()
    {
        if (_isRegisterIcon)
            return;

        _isRegisterIcon = true;
        ContainerWidget.LeftData.Register(Id, IconPriority, MakeIcon);
    }
}
