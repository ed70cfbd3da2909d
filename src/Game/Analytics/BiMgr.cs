namespace Kestal.Analytics;

/// <summary>Takes the game's reports. It does not yet turn them into analytics events: it only passes them on.</summary>
public static class BiMgr
{
    public static event Action<BiParam>? Reported;

    public static void Report(BiParam param) => Reported?.Invoke(param);

    public static void Report(IEnumerable<BiParam> batch)
    {
        foreach (var param in batch)
            Report(param);
    }
}
