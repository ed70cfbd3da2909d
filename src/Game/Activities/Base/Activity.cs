namespace Kestal.Activities;

/// <summary>The screens of a level on which an activity may show something, by the codes they ask with.</summary>
public enum ActivityScreen
{
    LevelComplete,
    LevelStart,
    Quit,
    StepOver,
}

/// <summary>
/// One running timed activity: its saved record, shared with the player's data, and its window. Each kind fills in the hooks
/// of what happens when it opens, expires, closes or is torn down, what it saves and what it has pending at home.
/// </summary>
public abstract class Activity : Component
{
    /// <summary>The pending priority of an activity with nothing pending.</summary>
    public const int NoPending = -1;

    /// <summary>The pending priority of an icon's animation, which plays beside the others'.</summary>
    public const int IconPending = 6;

    private const int WaitAwardPriority = 7;
    private const int WaitCompletePriority = 8;
    private const int WaitOpenPriority = 9;

    private UserActivity _record = null!;

    /// <summary>Whether the kind has read the record's meta: one that has not would save its empty state over it.</summary>
    private bool _isRead;

    /// <summary>Whether the close to come ends the activity for good, whatever its window and the clock say.</summary>
    private bool _isSpent;

    public int Id => _record.id;

    public int Type => _record.actType;

    public ActivityType ActType => (ActivityType)_record.actType;

    public TimeRange TimeRange { get; private set; } = null!;

    public bool IsExpired => _record.isExpired == 1;

    public bool IsClose => _record.isClose == 1;

    /// <summary>Closed when its time was up, by a clock that has since been set back into its window: it runs on as it was.</summary>
    public bool IsReopened => _record.isTimeUp == 1 && !IsClose;

    public virtual ActPaymentType PaymentType => ActPaymentType.Normal;

    /// <summary>Lower values are handled first at home; <see cref="NoPending"/> is nothing, <see cref="IconPending"/> an icon.</summary>
    public virtual int PendingPriority => NoPending;

    /// <summary>The saved record; the registry and the kinds read its config and meta.</summary>
    protected UserActivity Record => _record;

    public static int GetDefaultPriorityByState(ActivityState state) => state switch
    {
        ActivityState.WaitOpen => WaitOpenPriority,
        ActivityState.WaitComplete => WaitCompletePriority,
        ActivityState.WaitAward => WaitAwardPriority,
        _ => NoPending,
    };

    public void Init(UserActivity record)
    {
        _record = record;
        TimeRange?.Dispose();
        TimeRange = TimeRange.Create(record.startUtcTimeStamp, record.endUtcTimeStamp);
    }

    /// <summary>A new badge or warning for a screen of a level, if the activity has one.</summary>
    public virtual ActivityUiElement? GetCollectIcon(ActivityScreen screen) => null;

    /// <summary>The kind's state, to be saved as the record's meta.</summary>
    public virtual KJSONObject GetDetail() => KJSONObject.CreateDict();

    /// <summary>Carries out the pending event; every path must finally let the resolver go on.</summary>
    public virtual void DealYourSelfPending(Resolver resolver)
    {
    }

    public void Open()
    {
        if (IsClose)
            return;

        OnOpen();
        _isRead = true;
        if (!IsReopened)
            return;

        _record.isTimeUp = 0;
        Save();
    }

    /// <summary>Expires the activity once its window is over; a window still to come, after the clock went back, is not.</summary>
    public void CheckTime(int now)
    {
        if (!IsExpired && TimeRange.IsOver(now))
            Expired();
    }

    public void Expired()
    {
        _record.isExpired = 1;
        if (!IsClose)
            OnExpired();
        Save();
    }

    /// <summary>
    /// A close once the window has passed is the end of the activity's time, and a clock set back into the window opens it
    /// again; a close within the window, or after <see cref="MarkSpent"/>, ends it for good.
    /// </summary>
    public void Close()
    {
        _record.isClose = 1;
        _record.isTimeUp = IsExpired && !_isSpent ? 1 : 0;
        OnClose();
        Save();
    }

    /// <summary>
    /// The close that follows ends the activity for good, for it has given the last of what it gives once: its last award, or
    /// the pack that it sells.
    /// </summary>
    protected void MarkSpent() => _isSpent = true;

    public void Reset() => OnReset();

    /// <summary>Saves the kind's state, and the record's flags with it; a kind that never opened keeps the saved meta.</summary>
    public void Save()
    {
        if (_isRead)
            _record.meta = GetDetail();
        UserDataService.UpdateActivity(Id, _record.meta ?? KJSONObject.CreateDict());
    }

    /// <summary>Gives awards and saves the kind's state in the same write, so that a kill gives them exactly once.</summary>
    public void SaveWithAwards(IEnumerable<AwardConf> awards)
    {
        _record.meta = GetDetail();
        UserDataService.AddAward(awards);
    }

    /// <summary>Moves the window, in the saved record too, so that a restart keeps a window that the server changed.</summary>
    public void UpdateTimeRange(int start, int end)
    {
        if (TimeRange.Start == start && TimeRange.End == end)
            return;

        TimeRange.Update(start, end);
        (_record.startUtcTimeStamp, _record.endUtcTimeStamp) = (start, end);
        Save();
    }

    /// <summary>The schedule no longer lists the activity: it ends with this run, and the saved window stays for a clock set back.</summary>
    public void Unlist() => TimeRange.Update(0, 0);

    public override string ToString() => KString.Format("[Activity] {0} {1} {2}", Id, ActType, TimeRange);

    /// <summary>
    /// A state that waited for an end, or was ended, at a time that the clock has since taken back: the activity runs again as
    /// it was, with what it has given kept in its state.
    /// </summary>
    protected ActivityState Resumed(ActivityState state) => state switch
    {
        ActivityState.WaitComplete when !IsExpired => ActivityState.Open,
        ActivityState.Complete or ActivityState.Close when IsReopened => ActivityState.Open,
        _ => state,
    };

    /// <summary>On start and on every reload of an activity that is not closed: read the saved state, register what shows.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>Once, when the window has passed, unless the activity is closed.</summary>
    protected virtual void OnExpired()
    {
    }

    /// <summary>Withdraws what the kind shows.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>The registry is torn down before a reload: withdraw what the opening installed.</summary>
    protected virtual void OnReset()
    {
    }

    protected override void OnDestroy() => TimeRange?.Dispose();
}
