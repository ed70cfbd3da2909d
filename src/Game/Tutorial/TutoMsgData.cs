namespace Kestal.Tutorial;

/// <summary>What goes with a message to the tutorials.</summary>
public sealed record TutoMsgData(int level = 0, string text = "", object? obj = null);
