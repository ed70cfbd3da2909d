namespace Kestal.Story;

/// <summary>
/// A task holder that records who stands on the stage, so that the stage can be built again. Closing a conversation
/// empties every such holder that the task has made.
/// </summary>
public interface IStageRecord
{
    /// <summary>Forgets every character on the stage.</summary>
    void ExitAll();
}
