namespace Kestal.Core;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public sealed class GameStartException(string message, Exception cause) : Exception(message, cause);
