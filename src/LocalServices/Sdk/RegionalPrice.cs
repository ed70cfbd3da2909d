namespace Kestal.LocalServices;

/// <summary>
/// A price set in cents of a dollar, as the store of the player's region shows it. Mainland China sells in whole yuan, on the
/// store's own tiers; everywhere else pays the dollar price.
/// </summary>
internal sealed record RegionalPrice(string Currency, decimal Amount, string Description)
{
    private const string China = "CN";

    /// <summary>What the Chinese store asks for each dollar price, in yuan.</summary>
    private static readonly Dictionary<long, int> YuanTiers = new()
    {
        [99] = 6,
        [199] = 12,
        [299] = 18,
        [499] = 30,
        [699] = 45,
        [999] = 68,
        [1999] = 128,
        [4999] = 328,
        [9999] = 648,
    };

    /// <summary>How a dollar price that lies on no tier turns into yuan, before it is rounded up to a whole one.</summary>
    private const decimal YuanPerDollar = 6.5m;

    private const decimal CentsPerUnit = 100;

    public static RegionalPrice Of(long cents, string region)
    {
        if (region != China)
            return new("USD", cents / CentsPerUnit, FormattableString.Invariant($"${cents / CentsPerUnit:0.00}"));

        var yuan = YuanTiers.TryGetValue(cents, out var tier) ? tier : Math.Ceiling(cents / CentsPerUnit * YuanPerDollar);
        return new("CNY", yuan, FormattableString.Invariant($"¥{yuan:0}"));
    }
}
