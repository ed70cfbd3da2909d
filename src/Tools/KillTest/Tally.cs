using System.Globalization;
using Kestal.Config;
using Kestal.Player;

namespace Kestal.Tools;

/// <summary>
/// Counts by name, as a gain adds them to a record and a record holds them: the level, coins, stars, items by id (clothes
/// among them), the attributes and each known character's favour. A count of nought is no count.
/// </summary>
public sealed class Tally
{
    public const string Level = "level";
    public const string Coins = "coins";
    public const string Stars = "stars";
    private const string ItemPrefix = "item";
    private const string AttrPrefix = "attr";
    private const string FavorPrefix = "favor";

    /// <summary>The attributes that a record holds; the others that awards name are not kept.</summary>
    private static readonly UserAttr[] HeldAttrs = [UserAttr.Art, UserAttr.Music, UserAttr.Letter, UserAttr.Fashion, UserAttr.Reputation];

    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public static Tally Empty => new();

    public IEnumerable<string> Names => _counts.Keys;

    public int this[string name] => _counts.GetValueOrDefault(name);

    public static string ItemName(int item) => item switch
    {
        ZentiItems.Coin => Coins,
        ZentiItems.Star => Stars,
        _ => ItemPrefix + item.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// What awards give, without the cakes and unlimited energy, which time and every level change as well; the favour of a
    /// character counts only for one that the player knows, as a record keeps no other.
    /// </summary>
    public static Tally Of(IEnumerable<AwardConf> awards, Func<int, bool>? isKnown = null)
    {
        var tally = new Tally();
        foreach (var award in awards)
        {
            if (award is { Type: AwardType.Item, ItemId: not (ZentiItems.Energy or ZentiItems.InfinitEnergy) })
                tally.Add(ItemName(award.ItemId), award.Num);
            else if (award.Type == AwardType.Attr && HeldAttrs.Contains(award.Attr))
                tally.Add(AttrName(award.Attr), award.Num);
            else if (award.Type == AwardType.Favor && isKnown?.Invoke(award.ItemId) == true)
                tally.Add(FavorName(award.ItemId), award.Num);
        }

        return tally;
    }

    /// <summary>A task: the stars that it costs, spent as it completes, and its awards.</summary>
    public static Tally OfTask(int cost, IEnumerable<AwardConf> awards, Func<int, bool> isKnown) =>
        Of(awards, isKnown).With(Stars, -cost);

    /// <summary>A win: one level further, its coins and a star.</summary>
    public static Tally OfWin(int coins) => new Tally().With(Level, 1).With(Coins, coins).With(Stars, 1);

    /// <summary>The counts of a record that only gains change.</summary>
    public static Tally Of(UserInfo info)
    {
        var tally = new Tally().With(Level, info.levelInfo.level).With(Coins, info.packageInfo.cash).With(Stars, info.packageInfo.star);
        foreach (var item in info.packageInfo.items)
            tally.Add(ItemName(item.id), item.cnt);
        foreach (var attr in HeldAttrs)
            tally.Add(AttrName(attr), UserDataReader.basic_get_attr(info.basicInfo, attr));
        foreach (var relation in info.relationInfo.relations)
            tally.Add(FavorName(relation.npcId), relation.favor);
        return tally;
    }

    /// <summary>Reads what <see cref="ToString"/> wrote, as "name:count" words.</summary>
    public static Tally Parse(IEnumerable<string> words)
    {
        var tally = new Tally();
        foreach (var word in words)
        {
            if (word.Split(':') is not [var name, var count] || !int.TryParse(count, CultureInfo.InvariantCulture, out var number))
                throw new FormatException($"\"{word}\" is not a count.");
            tally.Add(name, number);
        }

        return tally;
    }

    public Tally Plus(Tally other)
    {
        var sum = new Tally();
        foreach (var (name, count) in _counts.Concat(other._counts))
            sum.Add(name, count);
        return sum;
    }

    /// <summary>The names whose counts differ, leaving out those asked.</summary>
    public List<string> Differences(Tally other, IReadOnlySet<string> leftOut) =>
        [.. Names.Union(other.Names).Where(name => !leftOut.Contains(name) && this[name] != other[name])];

    public string Describe() => _counts.Count == 0
        ? "nothing"
        : string.Join(", ", _counts.Select(count => string.Create(CultureInfo.InvariantCulture, $"{count.Value} {count.Key}")));

    public override string ToString() =>
        string.Join(' ', _counts.Select(count => string.Create(CultureInfo.InvariantCulture, $"{count.Key}:{count.Value}")));

    private static string AttrName(UserAttr attr) => AttrPrefix + ((int)attr).ToString(CultureInfo.InvariantCulture);

    private static string FavorName(int character) => FavorPrefix + character.ToString(CultureInfo.InvariantCulture);

    private Tally With(string name, int count)
    {
        Add(name, count);
        return this;
    }

    private void Add(string name, int count)
    {
        var sum = _counts.GetValueOrDefault(name) + count;
        if (sum == 0)
            _counts.Remove(name);
        else
            _counts[name] = sum;
    }
}
