namespace Kestal.Story;

/// <summary>The record of the node that shows what a task earned.</summary>
public sealed class TaskResultNodeInfo : BaseNodeInfo;
