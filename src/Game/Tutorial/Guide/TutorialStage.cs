namespace Kestal.Tutorial;

/// <summary>The kind of lesson that uses the guide.</summary>
public enum TutorialStage
{
    None = 0,
    UI = 1,
    Match = 2,
}
