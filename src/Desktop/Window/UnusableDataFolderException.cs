namespace Kestal.Desktop;

/// <summary>The data folder cannot be made or written. The message is one line for the user.</summary>
public sealed class UnusableDataFolderException(string message, Exception cause) : Exception(message, cause);
