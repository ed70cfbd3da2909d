using System.Globalization;

namespace Kestal.Player;

/// <summary>Counts of goods: they stay between 0 and their largest value, whatever is added, paid or read.</summary>
public static class Counts
{
    /// <summary>The count after a change, held between 0 and the largest value.</summary>
    public static int Add(int count, int delta, int max = int.MaxValue) => (int)Math.Clamp((long)count + delta, 0, max);

    /// <summary>The count saved under the key, 0 when it is missing. One out of range is brought into it, with a warning.</summary>
    /// <param name="what">Names the count in the warning.</param>
    public static int Read(KJSONObject json, string key, string what)
    {
        var saved = json.GetDouble(key);
        var count = Math.Clamp(saved, 0, int.MaxValue);
        if (count != saved)
            KLog.W("[User] the record holds {0} {1}, which is read as {2}", saved, what, count);
        return Convert.ToInt32(count, CultureInfo.InvariantCulture);
    }
}
