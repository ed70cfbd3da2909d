namespace Kestal.Engine;

/// <summary>
/// What each drawable painted in a frame, and where, so that the next frame can be drawn only where it differs: where a
/// drawable paints otherwise, came, went or moved, it was and it is.
/// </summary>
internal sealed class PaintRegions
{
    /// <summary>Pixels around a change that are drawn again too, for the edges that smoothing spreads.</summary>
    private const float Margin = 2;

    /// <summary>
    /// How many separate areas a frame is drawn in at most: each costs a pass over the parts of the frame's recording that
    /// fall in it.
    /// </summary>
    private const int MostAreas = 24;

    private readonly Dictionary<Key, (int Index, Entry Entry)> _before = [];
    private readonly List<Rect> _changed = [];
    private readonly List<(Entry Now, Entry Before, int Index)> _kept = [];
    private readonly List<int> _piles = [];
    private bool[] _inOrder = [];
    private int[] _previous = [];
    private List<Entry> _last = [];
    private List<Entry> _now = [];
    private bool _isKnown;
    private Key? _open;

    /// <summary>Starts gathering a frame.</summary>
    public void Begin() => _now.Clear();

    /// <summary>
    /// Starts gathering one part of the picture, and ends the part before: a drawable, or one piece of what a drawable
    /// paints, as one view shows it.
    /// </summary>
    /// <param name="piece">Tells apart the pieces of one object's painting, such as the bones of a rig.</param>
    public void BeginPart(object part, PartRole role, object? view, int piece = 0)
    {
        EndPart();
        _open = new Key(part, role, view, piece);
        PaintFingerprint.Begin(coversPixels: true);
    }

    /// <summary>Ends the part being gathered, if any.</summary>
    public void EndPart()
    {
        if (_open is not { } key)
            return;

        _open = null;
        var (hash, covered) = PaintFingerprint.End();
        _now.Add(new Entry(key, hash, covered));
    }

    /// <summary>A part that covers a whole area, as a view's background does.</summary>
    public void AddWhole(object part, object? view, ulong hash, Rect area) =>
        _now.Add(new Entry(new Key(part, PartRole.Whole, view), hash, area));

    /// <summary>Forgets what the window shows, so that the next frame is drawn whole.</summary>
    public void Forget() => _isKnown = false;

    /// <summary>
    /// Ends the frame: the areas that differ from the last, inside the screen and apart from each other, or none where
    /// nothing does.
    /// </summary>
    public IReadOnlyList<Rect> Changed(Rect screen)
    {
        _changed.Clear();
        if (_isKnown)
            Compare();
        else
            _changed.Add(screen);

        (_last, _now, _isKnown) = (_now, _last, true);
        for (var i = 0; i < _changed.Count; i++)
        {
            var min = Vector2.Max(Whole(_changed[i].Min - new Vector2(Margin), MathF.Floor), screen.Min);
            var max = Vector2.Min(Whole(_changed[i].Max + new Vector2(Margin), MathF.Ceiling), screen.Max);
            if (min.X < max.X && min.Y < max.Y)
                _changed[i] = Rect.FromCorners(min, max);
            else
                _changed.RemoveAt(i--);
        }

        return _changed;
    }

    /// <summary>
    /// Gathers the changed areas. Where parts changed their order, the fewest that can be taken out to leave the rest in
    /// their old order count as changed: what shows on top elsewhere is as it was.
    /// </summary>
    private void Compare()
    {
        _before.Clear();
        for (var i = 0; i < _last.Count; i++)
            _before.TryAdd(_last[i].Key, (i, _last[i]));

        _kept.Clear();
        foreach (var entry in _now)
        {
            if (_before.Remove(entry.Key, out var before))
                _kept.Add((entry, before.Entry, before.Index));
            else
                Include(entry.Covered);
        }

        foreach (var (_, gone) in _before.Values)
            Include(gone.Covered);

        MarkLongestInOrder();
        for (var i = 0; i < _kept.Count; i++)
        {
            var (now, before, _) = _kept[i];
            if (_inOrder[i] && before.Hash == now.Hash)
                continue;

            Include(before.Covered);
            Include(now.Covered);
        }
    }

    /// <summary>Marks the longest run of the parts of both frames that keeps their old order, by patience sorting.</summary>
    private void MarkLongestInOrder()
    {
        if (_inOrder.Length < _kept.Count)
            (_inOrder, _previous) = (new bool[_kept.Count * 2], new int[_kept.Count * 2]);

        // Each pile ends in the part with the earliest old place that ends a run of its length.
        _piles.Clear();
        for (var i = 0; i < _kept.Count; i++)
        {
            var (low, high) = (0, _piles.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_kept[_piles[middle]].Index < _kept[i].Index)
                    low = middle + 1;
                else
                    high = middle;
            }

            _previous[i] = low > 0 ? _piles[low - 1] : -1;
            if (low == _piles.Count)
                _piles.Add(i);
            else
                _piles[low] = i;
        }

        Array.Clear(_inOrder, 0, _kept.Count);
        for (var i = _piles.Count > 0 ? _piles[^1] : -1; i >= 0; i = _previous[i])
            _inOrder[i] = true;
    }

    /// <summary>
    /// Adds an area, joined with those it overlaps where the joined box is no bigger than the two apart: chains of parts
    /// that each overlap the next would otherwise join into one box over most of the screen. Past a few areas, the two
    /// that join best become one.
    /// </summary>
    private void Include(Rect? covered)
    {
        if (covered is not { } area)
            return;

        for (var i = 0; i < _changed.Count; i++)
        {
            if (!Touches(_changed[i], area) || AreaOf(Join(area, _changed[i])) > AreaOf(area) + AreaOf(_changed[i]))
                continue;

            area = Join(area, _changed[i]);
            _changed.RemoveAt(i);
            i = -1;
        }

        _changed.Add(area);
        if (_changed.Count > MostAreas)
            JoinClosestTwo();
    }

    private void JoinClosestTwo()
    {
        var (best, first, second) = (float.MaxValue, 0, 1);
        for (var i = 0; i < _changed.Count; i++)
        {
            for (var j = i + 1; j < _changed.Count; j++)
            {
                var growth = AreaOf(Join(_changed[i], _changed[j])) - AreaOf(_changed[i]) - AreaOf(_changed[j]);
                if (growth < best)
                    (best, first, second) = (growth, i, j);
            }
        }

        var joined = Join(_changed[first], _changed[second]);
        _changed.RemoveAt(second);
        _changed.RemoveAt(first);
        Include(joined);
    }

    private static bool Touches(Rect a, Rect b) =>
        a.X <= b.XMax + Margin && b.X <= a.XMax + Margin && a.Y <= b.YMax + Margin && b.Y <= a.YMax + Margin;

    private static float AreaOf(Rect area) => area.Width * area.Height;

    private static Vector2 Whole(Vector2 point, Func<float, float> round) => new(round(point.X), round(point.Y));

    private static Rect Join(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private readonly record struct Key(object Part, PartRole Role, object? View, int Piece = 0);

    private readonly record struct Entry(Key Key, ulong Hash, Rect? Covered);
}
