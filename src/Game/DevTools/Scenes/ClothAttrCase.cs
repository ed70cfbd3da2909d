namespace Kestal.DevTools;

/// <summary>
/// One dress of the upgrade simulation: a binary tree of five levels of cards, where two cards of a node merge into one
/// card of one of its two children, chosen by rules that steer the choice more as the cost of a run grows.
/// </summary>
public sealed class ClothAttrCase
{
    public List<int> costLimits = [400, 500, 600, 600];
    public List<int> maxLv4Limits = [16, 20, 24, 24];
    public int costRedLine = 500;
    public int costChangeLine = 650;
    public List<int> costLimitsLv5 = [100, 200, 300, 300];
    public List<int> maxLv5Limits = [16, 32, 48, 48];
    public int costChangeLineLv5 = 300;
    public int maxLv = 5;

    /// <summary>Level-4 cards used up by level-5 merges in the current run, over all dresses.</summary>
    public static int CostLv4;

    private readonly int[][] _levels = [new int[1], new int[2], new int[4], new int[8], new int[16]];
    private readonly int[][] _streaks = [[], new int[2], new int[4], new int[8], new int[16]];
    private readonly int _idx;
    private readonly Random _random;
    private readonly Func<int> _cost;
    private readonly Func<int, int> _cardsOverAll;
    private bool _isOK;

    /// <param name="idx">The dress's place, 0 to 3.</param>
    /// <param name="cost">The draws made in the current run.</param>
    /// <param name="cardsOverAll">The nodes holding a card at a level, over all dresses.</param>
    /// <param name="random">The choice generator.</param>
    public ClothAttrCase(int idx, Func<int> cost, Func<int, int> cardsOverAll, Random random)
    {
        (_idx, _cost, _cardsOverAll, _random) = (idx, cost, cardsOverAll, random);
    }

    public bool IsOK => _isOK;

    public int Index => _idx;

    /// <summary>The cards of a node, at a level from 1.</summary>
    public int Cards(int level, int node) => _levels[level - 1][node];

    /// <summary>The nodes holding a card at level 5 when 5 is asked for, else at level 4.</summary>
    public int GetLvCnt(int level) => _levels[level == 5 ? 4 : 3].Count(cards => cards > 0);

    public void Reset()
    {
        _isOK = false;
        CostLv4 = 0;
        foreach (var level in _levels)
            Array.Clear(level);
    }

    /// <summary>Adds one level-1 card and merges as far as it goes, all levels in one call.</summary>
    public void AddOne()
    {
        var first = _levels[0];
        first[0]++;
        for (var pairs = first[0] / 2; pairs > 0; pairs--)
            _levels[1][Choose(1, 0)]++;
        first[0] %= 2;

        for (var level = 1; level < maxLv - 1; level++)
        {
            var nodes = _levels[level];
            for (var node = 0; node < nodes.Length; node++)
            {
                if (nodes[node] < 2)
                    continue;

                _levels[level + 1][Choose(level + 1, node)]++;
                nodes[node] -= 2;
                if (level + 1 == 4)
                    CostLv4 += 2;
            }
        }

        _isOK = _levels[maxLv - 1].All(cards => cards > 0);
    }

    /// <summary>The child, at the level below the node's, that a merge of the node makes.</summary>
    private int Choose(int childLevel, int node)
    {
        var (left, right) = (2 * node, (2 * node) + 1);
        var streaks = _streaks[childLevel];
        var excluded = Excluded(childLevel, left, right);
        int chosen;
        do
            chosen = left + (_random.Next() % 2);
        while (chosen == excluded);

        streaks[chosen]++;
        streaks[chosen == left ? right : left] = 0;
        return chosen;
    }

    private int? Excluded(int childLevel, int left, int right)
    {
        var streaks = _streaks[childLevel];
        var cost = _cost();
        var isTop = childLevel == 4;
        if (isTop ? CostLv4 >= costChangeLineLv5 : cost >= costChangeLine)
            return Streaked(streaks, left, right, 1);
        if (!isTop && cost >= costRedLine)
            return Streaked(streaks, left, right, 2);
        if ((isTop || childLevel == 3) && IsLimitReached(isTop))
        {
            var cards = _levels[childLevel];
            if ((cards[left] > 0) != (cards[right] > 0))
                return cards[left] > 0 ? right : left;
        }

        return null;
    }

    private static int? Streaked(int[] streaks, int left, int right, int least)
    {
        foreach (var child in new[] { left, right })
        {
            if (streaks[child] >= least)
            {
                streaks[child] = 0;
                return child;
            }
        }

        return null;
    }

    private bool IsLimitReached(bool isTop)
    {
        var (spent, line, bands, limits, level) = isTop
            ? (CostLv4, costChangeLineLv5, costLimitsLv5, maxLv5Limits, 5)
            : (_cost(), costRedLine, costLimits, maxLv4Limits, 4);
        if (spent >= line)
            return false;

        var band = bands.FindIndex(threshold => threshold > spent);
        var limit = band < 0 ? 0 : limits[band];
        return limit > 0 && _cardsOverAll(level) >= limit;
    }
}
