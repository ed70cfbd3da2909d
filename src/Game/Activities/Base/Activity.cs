namespace Kestal.Activities;

/// <summary>The screens of a level on which an activity may show something.</summary>
public enum ActivityScreen
{
    LevelComplete,
    LevelStart,
    Quit,
    StepOver,
}

/// <summary>What the screens of a level ask of a timed activity. No kind of activity exists yet.</summary>
public abstract class Activity
{
    public abstract bool IsClose { get; }

    /// <summary>A new badge or warning for a screen, if the activity has one.</summary>
    public abstract ActivityUiElement? GetCollectIcon(ActivityScreen screen);
}
