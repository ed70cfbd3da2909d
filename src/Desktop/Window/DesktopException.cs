namespace Kestal.Desktop;

/// <summary>This computer cannot run the game. The message is one line for the user.</summary>
public sealed class DesktopException(string message, Exception? cause = null) : Exception(message, cause);
