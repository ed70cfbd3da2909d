namespace Kestal.Engine;

/// <summary>A message for the system to show at a local time, while the game is not running.</summary>
public sealed record Reminder(string Title, string Content, DateTime Time);
