namespace Kestal.Story;

/// <summary>The record of a decoration step. No class runs it: a graph that reaches it ends.</summary>
public sealed class DecorateNodeInfo : BaseNodeInfo;
