namespace Kestal.Activities;

/// <summary>The steps of an activity's life that the kinds share. Each kind keeps its own in its saved state.</summary>
public enum ActivityState
{
    Idle = 0,
    WaitOpen = 1,
    Open = 2,
    WaitComplete = 3,
    Complete = 4,
    WaitAward = 5,
    Close = 6,
}
