namespace Kestal.Story;

/// <summary>The record of a summary node, which has nothing of its own.</summary>
public sealed class SummaryNodeInfo : BaseNodeInfo;
