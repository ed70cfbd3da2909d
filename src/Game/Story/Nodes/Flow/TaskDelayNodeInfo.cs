namespace Kestal.Story;

/// <summary>The record of a pause in a graph.</summary>
public sealed class TaskDelayNodeInfo : BaseNodeInfo
{
    /// <summary>In seconds of game time.</summary>
    public float delay;
}
