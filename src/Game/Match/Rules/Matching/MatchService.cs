namespace Kestal.Match;

/// <summary>Finds the best match around a cell, and counts matches that follow each other as a combo.</summary>
public sealed class MatchService : BaseService
{
    private const float MATCH_COMBO_TIME_LIMIT = 3;

    private readonly List<Int2> _region = [];
    private readonly Queue<Int2> _rowsToScan = [];
    private readonly HashSet<Int2> _inScannedColumn = [];
    private MatchShapes _shapes = null!;

    public int combo { get; set; }

    /// <summary>Seconds in which another match still adds to the combo.</summary>
    public float comboSecs { get; set; }

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _shapes = new MatchShapes(_services.slotService);
    }

    /// <summary>The best shape in the cell's region of one colour, which need not include the cell.</summary>
    public MatchResult? FindMatchInfo(SlotEntity slot)
    {
        FloodFillSameColor(slot.Pos);
        MatchResult? best = null;
        foreach (var pos in _region)
        {
            if (_shapes.TryToMatch(pos) is { } shape && shape.Score > (best?.Score ?? 0))
                best = shape;
        }

        return best;
    }

    public int OnMatchCombo()
    {
        combo = comboSecs > 0 ? combo + 1 : 1;
        comboSecs = MATCH_COMBO_TIME_LIMIT;
        return combo;
    }

    /// <summary>Spreads along rows and columns by turns. The order of the region decides between equal shapes.</summary>
    private void FloodFillSameColor(Int2 start)
    {
        _region.Clear();
        _inScannedColumn.Clear();
        _rowsToScan.Enqueue(start);
        var scanned = 0;
        while (_rowsToScan.Count > 0)
        {
            while (_rowsToScan.TryDequeue(out var pos))
                ScanRow(pos);
            for (; scanned < _region.Count; scanned++)
                ScanColumn(_region[scanned]);
        }
    }

    private void ScanRow(Int2 pos)
    {
        if (_region.Contains(pos))
            return;

        var right = _shapes.FetchDir(pos, Int2Dir.Right);
        for (var dx = -_shapes.FetchDir(pos, Int2Dir.Left); dx <= right; dx++)
            _region.Add(pos.Add(dx, 0));
    }

    private void ScanColumn(Int2 pos)
    {
        if (_inScannedColumn.Contains(pos))
            return;

        var above = _shapes.FetchDir(pos, Int2Dir.Up);
        for (var dy = -_shapes.FetchDir(pos, Int2Dir.Down); dy <= above; dy++)
        {
            _inScannedColumn.Add(pos.Add(0, dy));
            _rowsToScan.Enqueue(pos.Add(0, dy));
        }
    }
}
