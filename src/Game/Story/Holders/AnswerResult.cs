namespace Kestal.Story;

/// <summary>How the task's last question was answered.</summary>
public enum AnswerResult
{
    None = 0,
    Correct = 1,
    Wrong = 2,
}
