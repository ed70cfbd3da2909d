namespace Kestal.Screens;

/// <summary>From where the player came to the home page.</summary>
public enum MainPageEnterType
{
    None,
    AppStart,
    Match,
    TaskComplete,
    StoryAward,
}
