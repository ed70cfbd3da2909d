namespace Kestal.Match;

/// <summary>Choices made with a <see cref="RandomSequence"/>. How many values each draws is part of a recorded play.</summary>
public static class RandomPicks
{
    /// <summary>One of the items, with one draw; the default, with none, when there are no items.</summary>
    public static T? Pick<T>(this RandomSequence random, IReadOnlyList<T> items) =>
        items.Count > 0 ? items[random.Next(0, items.Count)] : default;

    /// <summary>One of the items by its weight, with one draw; the default, with none, when the weights add up to 0.</summary>
    public static T? PickByWeight<T>(this RandomSequence random, IReadOnlyList<T> items, Func<T, int> weightOf)
    {
        var rest = random.Next(0, items.Sum(weightOf));
        foreach (var item in items)
        {
            rest -= weightOf(item);
            if (rest < 0)
                return item;
        }

        return default;
    }

    /// <summary>One of the six colours, all equally likely.</summary>
    public static int NextColor(this RandomSequence random) => random.Next(1, ConfigUtil.ColorCount + 1);

    public static void Shuffle<T>(this RandomSequence random, IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = random.Next(0, last + 1);
            (items[other], items[last]) = (items[last], items[other]);
        }
    }
}
