namespace Kestal.Engine;

/// <summary>A fault in content: a source that makes no sense, or something that is named and missing.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>How <see cref="SourcePlace.Error"/> ends the place that begins a message.</summary>
    private const string PlaceEnd = "): ";

    /// <summary>The same fault, said of a part of the source: the part's name follows the file and line.</summary>
    public ContentException Of(string part)
    {
        var split = Message.IndexOf(PlaceEnd, StringComparison.Ordinal);
        return split < 0
            ? new ContentException($"{part}: {Message}", this)
            : new ContentException($"{Message[..(split + PlaceEnd.Length)]}{part}: {Message[(split + PlaceEnd.Length)..]}", this);
    }
}
