namespace Kestal.Core;

/// <summary>Checks a condition that the game can live without: a failure is only logged.</summary>
public static class ZentiAssert
{
    public static void Be(bool condition, string msg, params ReadOnlySpan<object?> paras)
    {
        if (!condition)
            KLog.E(msg, paras);
    }
}
