namespace Kestal.Story;

/// <summary>Random draws that graph nodes share.</summary>
public static class RandomUtil
{
    /// <summary>Distinct integers from <paramref name="min"/> up to <paramref name="max"/>, in the order drawn.</summary>
    /// <returns>Null when the range holds fewer than <paramref name="count"/> integers.</returns>
    public static int[]? GetNonRepeatRandom(int min, int max, int count)
    {
        if (max - min < count)
            return null;

        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            var value = ThreadSafeRandom.ThisThreadsRandom.Next(min, max);
            if (!drawn.Contains(value))
                drawn.Add(value);
        }

        return [.. drawn];
    }
}
