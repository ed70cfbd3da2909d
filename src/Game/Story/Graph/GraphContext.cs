namespace Kestal.Story;

/// <summary>What one graph shares with its nodes. Nodes reach the running task through the task manager instead.</summary>
public sealed class GraphContext;
