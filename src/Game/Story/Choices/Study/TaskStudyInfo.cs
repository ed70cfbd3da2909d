namespace Kestal.Story;

/// <summary>The record of a study's quiz, which has no fields of its own: the task says what is studied.</summary>
public sealed class TaskStudyInfo : BaseNodeInfo, ILintedNode
{
    public void Lint(IGraphLint lint) => ChoiceLint.CheckLessons(lint);
}
