namespace Kestal.Tools;

/// <summary>Tells faults of the content from faults of the tools.</summary>
public static class ContentFaults
{
    /// <summary>The messages of a failure, or of several from parallel work; null unless the content caused them all.</summary>
    public static string[]? Of(Exception failure)
    {
        var causes = new AggregateException(failure).Flatten().InnerExceptions;
        return causes.All(cause => cause is ContentException)
            ? [.. causes.Select(cause => cause.Message).Distinct().Order()]
            : null;
    }
}
