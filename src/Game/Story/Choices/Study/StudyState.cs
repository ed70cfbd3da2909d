namespace Kestal.Story;

/// <summary>How far a study question has come.</summary>
public enum StudyState
{
    None = 0,
    Asked = 1,
    WaitAnswer = 2,
    Answered = 3,
}
