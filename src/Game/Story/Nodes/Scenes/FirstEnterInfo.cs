using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The record of a branch on whether the player enters a kind of task for the first time.</summary>
public sealed class FirstEnterInfo : BaseNodeInfo
{
    /// <summary>What the editor shows; the node asks the running task for its kind.</summary>
    public TaskType taskType;
}
