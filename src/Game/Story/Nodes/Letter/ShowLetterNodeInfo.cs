namespace Kestal.Story;

/// <summary>The record of a show-letter node. It has no fields: the letter's picture and words are its template's.</summary>
public sealed class ShowLetterNodeInfo : BaseNodeInfo, IStageEdit
{
    /// <summary>The box goes away before the letter comes, and every character leaves with it.</summary>
    public StagePlan Edit(StagePlan stage) => StagePlan.Empty;
}
