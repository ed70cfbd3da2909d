namespace Kestal.Engine;

/// <summary>A fault in content: a source that makes no sense, or something that is named and missing.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
