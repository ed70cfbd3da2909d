namespace Kestal.Story;

/// <summary>A record that changes who stands on the stage, which lint follows along every way through a graph.</summary>
public interface IStageEdit
{
    /// <summary>The stage after the node has run, given the stage before it.</summary>
    StagePlan Edit(StagePlan stage);
}
