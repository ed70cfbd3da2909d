using System.Diagnostics.CodeAnalysis;

namespace Kestal.Core;

/// <summary>Checks a condition that only a programming error can break.</summary>
public static class Assert
{
    public static void Be([DoesNotReturnIf(false)] bool condition, string msg, params ReadOnlySpan<object?> para)
    {
        if (!condition)
            throw new InvalidOperationException(KString.Format(msg, para));
    }
}
