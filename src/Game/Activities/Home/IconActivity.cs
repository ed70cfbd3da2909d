namespace Kestal.Activities;

/// <summary>
/// Base of the kinds that show an icon in a home column and count the levels won: the icon is registered once per opening, and
/// closing or tearing down withdraws it and stops listening.
/// </summary>
public abstract class IconActivity : Activity
{
    private const int IconPriority = 1;

    private bool _isRegisterIcon;

    /// <summary>The home column of the icon.</summary>
    protected abstract ContainerWidget.ContainerViewData IconColumn { get; }

    protected abstract ActivityIcon CreateIcon();

    protected void RegisterIcon()
    {
        if (_isRegisterIcon)
            return;

        _isRegisterIcon = true;
        IconColumn.Register(Id, IconPriority, CreateIcon);
    }

    /// <summary>Clears what the last opening registered, and listens again.</summary>
    protected void StartOpening()
    {
        _isRegisterIcon = false;
        StartWatch();
    }

    protected virtual void StartWatch()
    {
        StopWatch();
        EventManager.RegisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
    }

    protected virtual void StopWatch() => EventManager.UnregisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);

    protected abstract void OnLevelPassed(PlayMatchInfo play);

    protected override void OnClose()
    {
        IconColumn.UnRegister(Id);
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
        StopWatch();
        base.OnDestroy();
    }
}
