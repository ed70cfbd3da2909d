namespace Kestal.Tasks;

/// <summary>Which of its scenes a story's display plays.</summary>
public enum StoryDisplayStatus
{
    None,
    UnComplete,
    ToBeComplete,
    Completed,
}
