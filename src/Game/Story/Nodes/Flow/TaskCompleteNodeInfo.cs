namespace Kestal.Story;

/// <summary>The record of the node that closes a task's presentation.</summary>
public sealed class TaskCompleteNodeInfo : BaseNodeInfo;
