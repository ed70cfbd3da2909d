namespace Kestal.Match;

/// <summary>Holds a new ring back until the gaps on its way down are filled, lest it drop straight to the exit.</summary>
public sealed class RingRoads
{
    /// <summary>Each road starts with its spawn cell.</summary>
    private readonly List<(int GenId, List<Int2> Cells)> _roads = [];
    private readonly Dictionary<Int2, int> _skips = [];

    /// <summary>Follows the nearest passable cell of each row downward, the left one at equal distance.</summary>
    public void Trace(int genId, Int2 spawn, int columns, Func<Int2, bool> isRoad)
    {
        List<Int2> road = [spawn];
        for (var y = spawn.y - 1; y >= 0; y--)
        {
            var row = Enumerable.Range(0, columns).Select(x => new Int2(x, y)).Where(isRoad).ToList();
            if (row.Count == 0)
                break;

            road.Add(row.MinBy(cell => Math.Abs(cell.x - road[^1].x)));
        }

        _roads.Add((genId, road));
    }

    /// <summary>Gives each spawn cell of the generator one skip for every gap in its road, up to the first full road.</summary>
    public void HoldBack(int genId, Func<Int2, bool> awaitsPiece)
    {
        foreach (var (_, road) in _roads.Where(each => each.GenId == genId))
        {
            var gaps = road.Count(awaitsPiece);
            if (gaps == 0)
                return;

            KLog.D("戒指通路需要补充次数 {0}", gaps);
            _skips[road[0]] = gaps;
        }
    }

    public bool TakeSkip(Int2 spawn)
    {
        if (_skips.GetValueOrDefault(spawn) == 0)
            return false;

        _skips[spawn]--;
        return true;
    }
}
