namespace Kestal.Core;

/// <summary>Shuffles, and removal in constant time.</summary>
public static class ListExtension
{
    /// <summary>Removes an entry by moving the last one into its place, which changes the order.</summary>
    public static void SwapRemoveAt<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void RandomShuffle<T>(this IList<T> list) => Shuffle(list, ThreadSafeRandom.ThisThreadsRandom.Next);

    /// <summary>Shuffles so that the result follows from the sequence's seed.</summary>
    public static void RandomShuffleWithSequence<T>(this IList<T> list, RandomSequence sequence) => Shuffle(list, sequence.Next);

    private static void Shuffle<T>(IList<T> list, Func<int, int, int> draw)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = draw(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
