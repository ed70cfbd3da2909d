namespace Kestal.Story;

/// <summary>Whether a node is handed out to a graph or waits in the pool.</summary>
public enum NodeStatus
{
    Active = 0,
    UnActive = 1,
}
